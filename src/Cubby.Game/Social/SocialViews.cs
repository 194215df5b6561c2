namespace Cubby.Social;

/// <summary>What the team views have in common.</summary>
static class SocialViews
{
    /// <summary>The room across the team window's pages.</summary>
    public const float PageWidth = 630;

    const float PulseIn = 0.9f;
    const float PulseOut = 1.1f;
    const float PulseSeconds = 0.05f;

    /// <summary>Hears every reply or push of a protocol, whoever asked, for as long as the view lives.</summary>
    public static void Hear(this ViewComponent view, string key, Action<Json> action) =>
        view.Listen(ProtocolConfig.NoticeOf(key), action);

    /// <summary>Runs an action whenever the link is lost, after which no reply that was due will come.</summary>
    public static void OnLinkLost(this ViewComponent view, Action action)
    {
        foreach (
            var notice in (string[])
                [TCPEventType.TCP_ERROR, TCPEventType.TCP_CLOSE, VkConst.Event.NOTICE_CONNECTON_CLOSE]
        )
            view.Listen(notice, action);
    }

    /// <summary>Whether the server can be reached. If not, a tip says so and a new login is asked for.</summary>
    public static bool CheckLink()
    {
        if (TCP.IsConnectedOrReload())
            return true;
        HallTipWindow.ShowWord("Team_nocnt_stn_big");
        return false;
    }

    /// <summary>Whether a message may be shown to others. If not, a tip says so.</summary>
    public static bool CheckWords(string text) => CheckWords(text, "Enter_mes_invild");

    /// <summary>Whether a team's name or summary, or a name searched for, may be used. If not, a tip says so.</summary>
    public static bool CheckName(string text) => CheckWords(text, "Enter_name_invild");

    static bool CheckWords(string text, string tip)
    {
        var isFriendly = !FilterSensitiveWords.IsContainSensitiveWords(text);
        if (!isFriendly)
            HallTipWindow.ShowWord(tip);
        return isFriendly;
    }

    /// <summary>The press of a tab: in, out and back, a moment each.</summary>
    public static Tween Pulse(Node toggle) =>
        Tween
            .Sequence(toggle)
            .Append(toggle.ScaleTo(PulseIn, PulseSeconds))
            .Append(toggle.ScaleTo(PulseOut, PulseSeconds))
            .Append(toggle.ScaleTo(1, PulseSeconds));

    /// <summary>A row of tabs over pages, of which the chosen tab's is shown.</summary>
    public static Node TabbedPages(float width, Action<int>? chosen, params (string Word, Node Page)[] tabs) =>
        TabbedPages(width, chosen, pulses: false, tabs);

    /// <summary>The same, with a tab that pulses as it is chosen.</summary>
    public static Node PulsingPages(float width, Action<int>? chosen, params (string Word, Node Page)[] tabs) =>
        TabbedPages(width, chosen, pulses: true, tabs);

    /// <summary>Marks the middle of a view, where the wait sign of a window stands while the view's list is asked for.</summary>
    public static Node WithWaitPlace(this Node view, out Node waittingPos) =>
        view.With(Kit.Area(0, 0).Named("waittingPos").Bind(out waittingPos));

    /// <summary>Names the background that each tab shows while another is chosen.</summary>
    public static Node NameTabBackgrounds(Node tabs)
    {
        foreach (var tab in tabs.Children)
            tab.Require<Toggle>().OffLook?.Named("toggleBg");
        return tabs;
    }

    // The tabs are the view's toggles, and what they show its pages.
    static Node TabbedPages(float width, Action<int>? chosen, bool pulses, (string Word, Node Page)[] tabs)
    {
        Node row = null!;
        row = Kit.Tabs(width, Show, [.. tabs.Select(tab => tab.Word)]).Named("toggles");
        if (pulses)
            NameTabBackgrounds(row);
        var pages = Kit.Area(width, tabs.Max(tab => tab.Page.Height))
            .Named("pages")
            .With(tabs.Select((tab, index) => tab.Page.Hidden(index > 0)));
        return Kit.Column(8, row, pages);

        void Show(int index)
        {
            if (pulses)
                Pulse(row.Children[index]);
            foreach (var (place, tab) in tabs.Index())
                tab.Page.SetActive(place == index);
            chosen?.Invoke(index);
        }
    }
}
