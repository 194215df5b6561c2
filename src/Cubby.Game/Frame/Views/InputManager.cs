namespace Cubby.Frame;

/// <summary>Of the open windows that have a button for the back key, the first in this order gets it.</summary>
enum BackKeyOrder
{
    ShopBuySuccess,
    NoMoves,
    Failed,
    Success,
    SuccessAd,
    TeamEdit,
    TeamDeleteMessage,
    OutOfLives,
    BuyProp,
    MonthActivity,
    Shop,
}

/// <summary>A scene's controller, as the back key sees it.</summary>
interface IBackKeyScene
{
    /// <summary>A tutorial step is on screen.</summary>
    bool IsGuiding => false;

    /// <summary>The key was pressed with no top window.</summary>
    void OnBackKey();

    /// <summary>The key has just closed an ordinary top window, out of a level and with no settings window kept.</summary>
    void OnBackKeyClosedWindow() { }
}

/// <summary>Decides what the back key does.</summary>
sealed class InputManager : SceneSingleton<InputManager>
{
    // While any of these is open, even behind another, the key does nothing.
    static readonly Type[] SwallowingWindows =
    [
        typeof(OpenChestWindow),
        typeof(HallGuideWindow),
        typeof(WinStarWindow),
        typeof(GameCelebrationWindow),
        typeof(HallDailyCollectWindow),
        typeof(HallRewardWindow),
        typeof(ADRewardStartGameWindow),
        typeof(ADRewardCoinWindow),
        typeof(ADSurprisedBoxGameOverWindow),
    ];

    protected override string ObjectName => nameof(InputManager);

    protected override void OnCreate()
    {
        base.OnCreate();
        Input.Current.MultiTouchEnabled = false;
        Log.Info("禁止多点触控");
    }

    protected override void OnUpdate()
    {
        if (Input.Current.WasBackPressed)
            PressBack();
    }

    static void PressBack()
    {
        var open = ViewFactory.Instance.OpenWindows.ToArray();
        if (
            open.Any(window => window.SwallowsBackKey || SwallowingWindows.Contains(window.GetType()))
            || GameLoadingScene.IsUp
        )
            return;

        var top = BaseWindow.TopWindow;
        var scene = Stage.Current.Root.GetInChildren<IBackKeyScene>();
        if (top is null)
            scene?.OnBackKey();
        else if (!top.CanCloseBySys)
            top.OnClickReturnBtn();
        else if (scene is { IsGuiding: true })
            return;
        else if (
            open.Where(window => window.BackKeyButton is not null).MinBy(window => window.BackKeyButton?.Order) is
            { } owner
        )
            owner.BackKeyButton?.Press();
        else
        {
            top.Close();
            AfterClosingTopWindow(scene);
        }
    }

    // A level's settings window, even hidden, leads on to the question to quit; in a level nothing else does.
    static void AfterClosingTopWindow(IBackKeyScene? scene)
    {
        if (ViewFactory.Instance.GetWindow<GameSetWindow>() is not null)
            ViewFactory.Instance.PopupWindow<GameQuitWindow>();
        else if (!GameRunningData.Instance.IsGaming)
            scene?.OnBackKeyClosedWindow();
    }
}
