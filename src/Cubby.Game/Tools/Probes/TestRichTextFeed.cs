/*
 * Appends a slice of the sample text to a label once a second, at the rate typed in the field. A
 * tap restarts the run from empty, and UpdateTest then keeps itself going through a timer until a
 * rate below one, or an unreadable one, ends the chain.
 */
namespace Cubby.Tools;

/// <summary>Feeds a label so many Chinese characters a second, to try the text system. For test scenes.</summary>
sealed class TestRichTextFeed : ViewComponent
{
    const int MostShown = 300;
    const string Sample =
        "小刺猬住在山坡下的老房子里每天清晨他推开窗户看见阳光落在花园的豆架上邻居们带着蜂蜜面包和热茶来敲门"
        + "大家一起修理地板粉刷墙壁把旧沙发换上新衣到了傍晚钟楼响起熟悉的旋律全村的人提着灯笼走上小路";

    TextField inputField = null!;
    Label btnText = null!;
    Label showText = null!;
    Timer? feeding;
    int addNum;
    int idx;

    public string Shown => showText.Text;

    protected override Node Layout() =>
        Kit.Column(
            12,
            Kit.Field(null, limit: 3).Named("inputField").Bind(out inputField),
            Kit.Card(Kit.ContentWidth, 72)
                .Named("btn")
                .With(Kit.Label(Styles.Body, 500, 60).Named("btnText").Bind(out btnText))
                .OnTap(OnClicAddChar),
            Kit.Label(Styles.Body, Kit.ContentWidth, 700).Named("showText").Bind(out showText)
        );

    void OnClicAddChar()
    {
        addNum = int.TryParse(inputField.Text, out var rate) ? Math.Min(rate, Sample.Length) : 0;
        (showText.Text, idx) = ("", 0);
        // Without this the earlier chain would go on beside the new one and feed twice a second.
        feeding?.Cancel();
        UpdateTest();
    }

    void UpdateTest()
    {
        if (addNum >= 1)
        {
            // A slice never wraps: at 40 the starts are 0 and 40, then 80 would overrun the 94
            // characters, so it is 0 again.
            if (idx + addNum > Sample.Length)
                idx = 0;
            var text = showText.Text + Sample.Substring(idx, addNum);
            idx += addNum;
            showText.Text = text[Math.Max(0, text.Length - MostShown)..];
            feeding = After(1, UpdateTest);
        }
        btnText.Text = $"1秒+{addNum}汉字-{showText.Text.Length}";
    }
}
