namespace Cubby.Engine.Tests;

public sealed class FontTests
{
    // A sample of the game's fixed Chinese texts, its numbers' units among them. A clean machine has no system font
    // for them, so the packed fallback must have every character.
    [Theory]
    [InlineData("根据国家法规要求：为预防青少年过度游戏，未满18岁的用户和身份证信息不完整的用户将受到防沉迷系统的限制")]
    [InlineData("您的游戏游戏时长已达上限，您下次可登录时间为2026年01月02日0时0分")]
    [InlineData("您今日已使用1小时30分钟，未成年人用户每日游戏时间不超过90秒。请合理安排游戏时间。")]
    [InlineData("您的消费限额为:单笔50元，每月最多200元，您当前剩余额度为。请适度娱乐，理性消费。")]
    public void Chinese_text_is_drawn_from_the_packed_fallback_without_system_fonts(string text)
    {
        var missing = text.EnumerateRunes()
            .Where(rune => rune.Value > 0x2e80)
            .Where(rune => Fonts.FallbackFor(rune.Value, _ => null) is null)
            .Select(rune => rune.ToString());
        Assert.Empty(missing);
    }
}
