/*
 * Draws the pictures of the prop bar, the volleys and the mascot's skill. Draw runs four scenes in
 * turn, and each method builds the game that it plays in and disposes of it at its end. Within a
 * scene the steps hang together: a shot shows the state that the taps and waits before it have
 * left, so moving one changes the pictures after it.
 */
namespace Cubby.Dev;

/// <summary>The bottom bar, each prop at work, the fireworks bar, and the mascot's skill.</summary>
sealed class PropsPage : IGalleryPage
{
    const int Level = 24;

    /// <summary>
    /// Cells are counted from the left and from the bottom, both from 0: TapCell(0, 0) is the *,
    /// and TapCell(4, 0) the r in the same row. The goal of 120 reds is more than the 81 cells
    /// hold.
    /// </summary>
    const string Source = """
        moves 25
        goals crate 80, red 120
        | . . . . . . . . .
        | . . . . . . . . .
        | . . . . . . . . .
        | . . . . . . . . .
        | . . . . . . . . .
        | . . . . . . . . .
        | . . . . . . . . .
        | 2 2 2 2 2 2 2 2 2
        | * 3 3 3 r 3 3 3 3
        """;

    public void Draw(Gallery gallery)
    {
        DrawProps(gallery);
        DrawVolley(gallery, "fireworks", type: 1);
        DrawVolley(gallery, "planes", type: 2);
        DrawSkill(gallery);
    }

    static void DrawProps(Gallery gallery)
    {
        using var game = TestGame.WithModels(gallery.Options);
        gallery.Shot(game.EnterLevel(Source, 12).PassBanner(), "locked");

        game.WithPlans("plan_fireworks_type=0");
        // Two free gloves for 1800 seconds, half an hour, and a negative count to take shuffles
        // away. Both come before EnterLevel, so the level opens with these counts.
        PropHelper.ChangePropCount(VkConst.PROP_ID.GLOVE_FREE, 2, seconds: 1800);
        PropHelper.ChangePropCount(VkConst.PROP_ID.SHUFFLE, -4);
        game.EnterLevel(Source, Level).PassBanner();
        gallery.Shot(game.Tap("hammer").Wait(0.6), "hammer-armed");
        gallery.Shot(game.TapCell(2, 4).Wait(1.62), "hammer");
        // The hammer's shot is taken with no Settle, so its effects get their time here before the
        // next prop is armed.
        gallery.Shot(game.Wait(2).Settle().Tap("glove").Wait(0.6), "glove-armed");
        gallery.Shot(game.TapCell(2, 4).Wait(2.1), "glove");
        gallery.Shot(game.Settle().Tap("anvil").Wait(0.6), "anvil-armed");
        gallery.Shot(game.TapCell(6, 4).Wait(0.95), "anvil");
        game.Settle().Wait(1).Open<GamePropWindow>(VkConst.PROP_ID.GLOVE);
        gallery.Shot(game.Wait(1), "new-prop");
    }

    static void DrawVolley(Gallery gallery, string name, int type)
    {
        using var game = TestGame.WithModels(gallery.Options);
        game.WithPlans(
            $"plan_fireworks_type={type} plan_fireworks_level=1 plan_fireworks_max=2 plan_fireworks_plane_count=5"
        );
        // Sets off the * in the corner, whose effect brings the energy that the next shots follow.
        game.EnterLevel(Source, Level).PassBanner().TapCell(0, 0);
        if (type == 1)
        {
            gallery.Shot(game.Wait(1), "energy");
            // Waits for a text such as "+5" to show, not for a fixed time, as the energy's flight
            // decides when it lands.
            gallery.Shot(
                game.RunUntil(() => game.Texts().Any(text => text.StartsWith('+'))).Wait(0.3),
                "energy-landed"
            );
        }
        gallery.Shot(game.RunUntil(() => game.Shows("collectSuccessObj")).Settle(), $"{name}-full");
        gallery.Shot(game.Tap("fireGraph").Wait(0.6), $"{name}-armed");
        gallery.Shot(game.TapCell(4, 0).Wait(0.3), $"{name}-aimed");
        gallery.Shot(game.Wait(1.2), name);
        if (type != 1)
            return;
        game.Settle().Open<FireworkHintWindow>();
        gallery.Shot(game.Wait(1), "fireworks-hint");
    }

    static void DrawSkill(Gallery gallery)
    {
        using var game = TestGame.WithModels(gallery.Options).EnterLevel(Source, Level).PassBanner();
        // The counts match the feeding below: 3 reaches ReadyCount, and 2 more make the 5 of
        // ReleaseCount, at which the offer shows.
        game.Scene.MascotSkillCollect.Init(
            Json.TryParse("""{"ReadyCount": 3, "ReleaseCount": 5, "BombType": 1, "GoalName": "SolidColor2"}""")
        );
        gallery.Shot(game.FeedMascot(3).Wait(1), "skill-meter");
        gallery.Shot(game.Tap("helpBtn").Wait(0.6), "skill-help");
        gallery.Shot(game.Tap("close").FeedMascot(2).Wait(0.6), "skill-offer");
        DrawThrow(gallery, bomb: 1, "diamond");
        DrawThrow(gallery, bomb: 2, "square");
    }

    // In a side level a full meter throws at once: the bomb on its way, and its blast.
    static void DrawThrow(Gallery gallery, int bomb, string name)
    {
        using var game = TestGame.WithModels(gallery.Options).EnterLevel(Source, Level).PassBanner();
        VkConst.isInSideLevel = true;
        // With two dollar signs the single braces stay JSON, and only {{bomb}} is filled in.
        // FeedMascot(2) then meets the ReleaseCount of 2 in one go.
        game.Scene.MascotSkillCollect.Init(
            Json.TryParse(
                $$"""{"ReadyCount": 1, "ReleaseCount": 2, "BombType": {{bomb}}, "GoalName": "SolidColored"}"""
            )
        );
        // A bomb can be in the tree while its node is inactive, so being found is not enough.
        var flying = () => game.Stage.Root.GetAllInChildren<MascotBomb>().Any(bomb => bomb.Node.IsActive);
        gallery.Shot(game.FeedMascot(2).RunUntil(flying).Wait(0.3), $"skill-{name}-flying");
        // The blast shakes the bars for 0.4 s, which would take the prop buttons partly off the screen.
        gallery.Shot(game.RunUntil(() => !game.Scene.MascotSkillCollect.IsThrow).Wait(0.45), $"skill-{name}-blast");
    }
}
