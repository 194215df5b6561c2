/*
 * Opens the home guide's overlay windows in a simulated lobby and checks where they point, what
 * they say and which taps end them. Each test starts its own TestGame, takes named lobby nodes as
 * targets, opens a window, lets game time pass and then reads nodes and materials back. Animations
 * run on that game time, so the length of each wait is part of what is tested. A room letter's two
 * looks are checked in the same way, through the letter window.
 */
namespace Cubby.Game.Tests;

/// <summary>Where the home guide's mask window puts its arrow, its tip and its hole for each of its types.</summary>
public sealed class GuideMaskTests
{
    /// <summary>
    /// The offset is measured upward from the target's middle, so 150 stands the arrow above it and
    /// -100 below it. A type the window does not know, "other", leaves the arrow unturned on the
    /// middle but still shows the tip. Only Level has its wording compared.
    /// </summary>
    [Theory]
    [InlineData(HouseGuideMaskWindow.Letter, 150, -180, false)]
    [InlineData(HouseGuideMaskWindow.Level, 150, -180, true)]
    [InlineData(HouseGuideMaskWindow.RoomList, 110, -180, true)]
    [InlineData(HouseGuideMaskWindow.RoomListBack, -100, 0, false)]
    [InlineData(HouseGuideMaskWindow.ChooseWindow, 150, -180, false)]
    [InlineData("other", 0, 0, true)]
    public void Each_type_stands_its_arrow_from_the_target_and_says_its_own_word(
        string type,
        float arrowUp,
        float rotation,
        bool hasTip
    )
    {
        using var game = TestGame.InLobby(level: 12);
        var target = game.NodesNamed("room_list").Single();
        HouseGuideMaskWindow.Open(new(true, target, "1111111", type));
        // The hole needs half a second to narrow to 200, so the radius checks below hold only
        // after this wait.
        game.Wait(1);
        var window = ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()!;
        var arrow = window.Node.FindDeep("_arrowTrans")!;
        // The arrow and the hole are placed from the middle of the screen, so half the screen is
        // taken off: a target centred on the screen gives (0, 0).
        var middle = target.Rect.Transform(target.LocalToScreen).Center - Screen.Size / 2;
        Assert.True(Vector2.Distance(middle + new Vector2(0, arrowUp), arrow.Position) < 0.01f);
        Assert.Equal(rotation, arrow.Rotation);
        Assert.Equal(hasTip, window.Node.FindDeep("_tipTrans")!.ActiveSelf);
        if (type == HouseGuideMaskWindow.Level)
            Assert.Contains(Word.GetWord("House_Level_Guide"), game.Texts());
        var hole = window.Node.FindDeep("_maskImg")!.Get<Box>()!.Holes.Single();
        Assert.Equal(200f, hole.Radius);
        Assert.True(Vector2.Distance(middle, hole.Area.Center) < 0.01f);
        var center = window.Material.GetVector("_Center");
        Assert.Equal((200, 0f, 0f), (window.Material.GetInt("_Radius"), center.Z, center.W));
        Assert.True(Vector2.Distance(middle, new(center.X, center.Y)) < 0.01f);
    }

    // The hole narrows on the mask's own material from 500 to 200 in half a second.
    [Fact]
    public void The_masks_hole_narrows_from_500_to_200_in_half_a_second()
    {
        using var game = TestGame.InLobby(level: 12);
        HouseGuideMaskWindow.Open(new(true, game.NodesNamed("room_list").Single(), null, HouseGuideMaskWindow.Letter));
        var material = ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()!.Material;
        var radii = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            radii.Add(material.GetInt("_Radius"));
        }
        // It has taken its first steps down from 500 by the first frame that is looked at.
        Assert.InRange(radii[0], 470, 499);
        Assert.Equal(200, radii[^1]);
        // Half a second is 30 frames at 60 a second, and index 0 is already one step in, so 200 is
        // due at about index 29 or 30. IndexOf gives the first match, or -1 if 200 is never
        // reached, which fails as well.
        Assert.True(radii.IndexOf(200) is > 25 and <= 31, $"{radii.IndexOf(200)} frames");
        // Reading a property that the material lacks throws, so a misspelt name cannot pass as a
        // zero.
        Assert.Throws<ArgumentException>(() => material.GetInt("_Color0"));
    }

    // Each style button gets a copy of the guide's arrow, pointing up until it is turned, with a quarter turn.
    [Fact]
    public void The_style_guide_stands_a_copy_of_its_arrow_turned_a_quarter_over_each_style()
    {
        using var game = TestGame.InLobby(level: 12);
        var styles = new[] { "room_list", "play_level" }.Select(name => game.NodesNamed(name).Single()).ToList();
        HouseGuideMaskWindow.Open(new(false, styles[1], null, HouseGuideMaskWindow.ChooseWindowShow, styles));
        game.Wait(1);
        var window = ViewFactory.Instance.GetWindow<HouseGuideMaskWindow>()!.Node;
        var own = window.FindDeep("_arrowTrans")!;
        Assert.False(own.ActiveSelf);
        var arrows = window.FindDeep("style_arrows")!.Children;
        Assert.Equal(styles.Count, arrows.Count);
        // Zip stops at the shorter list, so the count check above is what catches a missing arrow.
        foreach (var (style, arrow) in styles.Zip(arrows))
        {
            var middle = style.Rect.Transform(style.LocalToScreen).Center - Screen.Size / 2;
            Assert.True(Vector2.Distance(middle + new Vector2(0, 125), arrow.Position) < 0.01f);
            Assert.Equal(-90, arrow.Rotation);
            var (art, ownArt) = (arrow.Children.Single().Children.Single(), own.Children.Single().Children.Single());
            Assert.Equal(ownArt.Require<Image>().Picture, art.Require<Image>().Picture);
            // The left side is the picture's own turn inside its arrow, less the quarter turn. A
            // picture turned 30 degrees in its arrow must stand at 30 - 90 = -60 in the copy,
            // measured against the window.
            Assert.Equal(
                ownArt.WorldRotation - own.WorldRotation - 90,
                art.WorldRotation - window.WorldRotation,
                0.01f
            );
        }
    }
}

/// <summary>The two looks of a room's letter: a normal room's blue title, a side room's white one.</summary>
public sealed class HouseTitleLookTests
{
    [Theory]
    [InlineData(false, HouseTitleLook.NormalBg, 0x35699F, "_normalCorner", "_sideCorner")]
    [InlineData(true, HouseTitleLook.SideBg, 0xFFFFFF, "_sideCorner", "_normalCorner")]
    public void A_room_letter_takes_its_band_title_colour_and_corners_from_the_room_type(
        bool isSide,
        string band,
        uint title,
        string shownCorners,
        string hiddenCorners
    )
    {
        // The server offers the cabin, a side room, by letter at level 45.
        using var game = isSide
            ? TestGame.InLobby(level: 45, options: new() { Online = true }).Restart().WaitForLobby()
            : TestGame.InLobby(level: 12);
        // The side room's letter is opened by the lobby itself after the restart, so only the
        // normal room's is opened by hand, and the wait below serves both.
        if (!isSide)
            game.Open<HouseLetterWindow>(1);
        game.WaitFor<HouseLetterWindow>().Wait(1);
        var letter = ViewFactory.Instance.GetWindow<HouseLetterWindow>()!;
        var ribbon = letter.Node.FindDeep("ribbon")!;
        Assert.Equal(band, ribbon.Get<Image>()!.Picture!.Name);
        Assert.Equal(Colour.Hex(title), ribbon.GetInChildren<Label>()!.Style.Colour);
        Assert.True(letter.Node.FindDeep(shownCorners)!.ActiveSelf);
        Assert.False(letter.Node.FindDeep(hiddenCorners)!.ActiveSelf);
    }
}

public sealed class GuideMaskTapTests
{
    /// <summary>
    /// The window's first option decides the outcome: with true, a tap beside the target closes the
    /// guide, and with false it stays up.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_off_the_target_lets_a_forced_guide_go(bool isForce, bool staysOpen)
    {
        using var game = TestGame.InLobby(level: 12);
        var target = game.NodesNamed("room_list").Single();
        HouseGuideMaskWindow.Open(new(isForce, target, "1111111", HouseGuideMaskWindow.RoomList));
        // The point must lie outside room_list, or the tap would test the target itself.
        game.Wait(1).Tap(new Vector2(Screen.Width / 2, 620)).Wait(0.5);
        Assert.Equal(staysOpen, game.IsOpen<HouseGuideMaskWindow>());
    }
}

/// <summary>The home guide's pointer for the steps that the room's own guide does not use.</summary>
public sealed class HouseGuidePointerTests
{
    [Fact]
    public void The_drag_hint_sweeps_its_hand_from_the_tool_to_just_short_of_the_drop_place()
    {
        using var game = TestGame.InLobby(level: 12);
        var (start, drop) = (game.NodesNamed("room_list").Single(), game.NodesNamed("play_level").Single());
        var window = HouseFacade.Instance.ShowHouseGuideWindow(HouseGuideWindow.DragStep, start, drop);
        // The hand is sampled at this one moment of its sweep, so a change to the sweep's timing
        // fails the position check below.
        game.Wait(1.45);
        Assert.Contains(Word.GetWord("House_Guide2"), game.Texts());
        var hand = window.Node.FindDeep("_dragTrans")!.Find("_handIcon")!;
        Assert.True(Vector2.Distance(drop.WorldPosition - new Vector2(0.3f, 0), hand.WorldPosition) < 0.01f);
    }

    [Fact]
    public void The_item_hint_goes_on_with_the_guide_at_its_button()
    {
        using var game = TestGame.InLobby(level: 12);
        var ran = 0;
        // The task is queued before the window opens, so the button's tap has something to go on
        // to. The count of 1 shows that it ran once.
        HouseFacade.Instance.AddTask(() => ran++);
        var window = HouseFacade.Instance.ShowHouseGuideWindow(HouseGuideWindow.ItemStep);
        game.Wait(0.5);
        Assert.Contains(Word.GetWord("House_Guide4"), game.Texts());
        game.Tap("_okBtnClickPoint").Wait(0.5);
        Assert.Equal(1, ran);
        Assert.False(window.Node.FindDeep("_itemObj")!.ActiveSelf);
    }
}
