/*
 * Splits a typed line at blanks and dispatches on its first word: the switch in Run handles a few
 * words itself, the commands table covers more, and a word that neither knows sends the whole line
 * to the server. A command run here can write the result label at once, while a forwarded line
 * gets its answer later, when the shell's notice reaches OnGmCmd. OnCreate must come before the
 * first line is run, since it subscribes to that notice and adds the commands that need this
 * instance.
 */
namespace Cubby.Tools;

/// <summary>The debug users' console in the lobby. It runs a line here, or hands it to the server's GM shell.</summary>
sealed class GmTool : ViewComponent
{
    const string Shell = "tool_shell";
    const string Accepted = "设置完成";
    const string WrongCommand = "命令错误！！";
    const float Width = 620;

    // Over the lobby's other buttons, which come later in the tree.
    const int AboveLobby = 10;

    /// <summary>
    /// The four tables are merged by the dictionary's constructor, which throws on a repeated key,
    /// so a command word may stand in one table only. Lookup is case-sensitive.
    /// </summary>
    readonly Dictionary<string, Action<GmArgs>> commands = new([
        .. GmPlayerCommands.Table(),
        .. GmHomeCommands.Table(),
        .. GmJigsawCommands.Table(),
        .. GmDeviceCommands.Table(),
    ]);

    Node showBtn = null!;
    Node content = null!;
    Node otherShow = null!;
    TextField edit = null!;
    Label lab = null!;
    Label otherText = null!;
    RecyclingList cmdList = null!;

    /// <summary>
    /// After a forwarded line this still holds the earlier text until the server's notice arrives.
    /// </summary>
    public string Result => lab.Text;

    public void Run(string line)
    {
        // Split yields at least one element, even for an empty line, so words[0] exists. Blanks
        // are not merged: "add_diamond " gives the command and one empty argument.
        var words = line.Split(' ');
        Log.Info("GMTool cmd:" + words[0]);
        // The tag card is hidden before each command, so it stays up only if this line is get_tag,
        // which shows it again.
        otherShow.SetActive(false);
        try
        {
            Run(words[0], new(words[1..]), line);
        }
        catch (FormatException error)
        {
            // A command stops at a word it cannot read, and leaves the result line as it was.
            Log.Info("GMTool stopped: " + error.Message);
        }
    }

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Panel().Named("content").Hidden().Bind(out content),
                Kit.RoundButton("list", ButtonColour.Grey, OnClickShowBtn, 52)
                    .Named("gm_show")
                    .At(Anchor.TopLeft, 166, -132)
                    .Hidden()
                    .Bind(out showBtn)
            );

    protected override void OnCreate()
    {
        // The lines below use content and cmdList, which are null until Layout has bound them.
        base.OnCreate();
        Listen<Json>(ProtocolConfig.NoticeOf(Shell), OnGmCmd);
        content.Order = AboveLobby;
        // These two call instance methods, which a field initializer cannot reach, so they join
        // the table here. The indexer would replace an entry of the same name instead of throwing.
        commands["get_tag"] = _ => ShowTag();
        commands["finish_house"] = _ => FinishHouse();
        cmdList.Fill = (row, index) => row.Require<GmTipCell>().Reload(index);
        cmdList.Setup(GmToolConfig.toolsShow.Length);
    }

    // The login may finish after the lobby is up.
    protected override void OnUpdate() => showBtn.SetActive(ShellFacade.IsDebug);

    /// <summary>
    /// The server gets the line unsplit and does its own parsing. Nothing is shown here; OnGmCmd
    /// writes the answer.
    /// </summary>
    static void Forward(string line) => NetworkManager.Instance.Request(Shell, new Json { ["cc"] = line });

    /// <summary>
    /// The edit field is bound before the list is built, because arguments are evaluated in order
    /// and each tip row is handed that field to write into.
    /// </summary>
    Node Panel() =>
        Kit.Panel(690, 980)
            .At(0, -20)
            .With(new HitArea())
            .With(
                Kit.Column(
                    12,
                    Kit.Row(
                        10,
                        Kit.Field(null, limit: 400, Width - 160).Named("edit").Bind(out edit),
                        Kit.Button("gm_send", ButtonColour.Green, OnClickSendBtn, 150, 72)
                    ),
                    Kit.Well(Width, 180)
                        .With(
                            Kit.Label(Styles.Body.Left() with { MinSize = 8 }, Width - 30, 164)
                                .Named("lab")
                                .Bind(out lab)
                        ),
                    Kit.List(Width, 540, () => new Node("gm_row").With(new GmTipCell(edit, Width)), 6)
                        .Named("cmdList")
                        .Bind(out cmdList),
                    Kit.Button("gm_editor", ButtonColour.Grey, OnClickSceneEdit, 260, 64)
                ),
                Kit.Card(Width, 300)
                    .With(Kit.Label(Styles.Body, Width - 40, 260).Named("otherText").Bind(out otherText))
                    .Named("otherShow")
                    .Hidden()
                    .Bind(out otherShow)
            );

    void OnClickSendBtn() => Run(edit.Text);

    // The level editor is no scene of the game.
    static void OnClickSceneEdit() => HallTipWindow.ShowWord("gm_no_editor");

    void Run(string word, GmArgs args, string line)
    {
        // These cases are tried from the top, so a word named here wins over an entry of the same
        // name in the commands table.
        switch (word)
        {
            // Resets the local data and also forwards the line, so the result text comes from the
            // server's reply.
            case "reset":
                UserInfoModel.Instance.ResetData();
                Forward(line);
                break;
            case "getChestReward" when args.Count >= 2:
                lab.Text = GmPlayerCommands.PreviewChests(args.Word(0), args.Int(1));
                break;
            // With fewer than two arguments the command ends here, with the result line unchanged;
            // without this case the word would go on to the table and then to the server.
            case "getChestReward":
                break;
            case "switch":
                lab.Text = GmDeviceCommands.SwitchServer(args.At(1)) ? "准备重新登录..." : WrongCommand;
                break;
            case "showServer":
                lab.Text = GmDeviceCommands.ServerName() ?? lab.Text;
                break;
            case var _ when commands.TryGetValue(word, out var command):
                // Accepted is written only after the command returns, so one that stops with a
                // FormatException does not report success.
                command(args);
                lab.Text = Accepted;
                break;
            default:
                Forward(line);
                break;
        }
    }

    /// <summary>Folds the open console away, which the lobby's back key does before anything else.</summary>
    public bool TryClose()
    {
        // False tells the caller that there was nothing to fold.
        if (!content.ActiveSelf)
            return false;
        content.SetActive(false);
        return true;
    }

    void OnClickShowBtn()
    {
        // FinishHouse calls this too, without going through the button, so the debug check cannot
        // rest on the button being hidden.
        if (!ShellFacade.IsDebug)
            return;
        content.SetActive(!content.ActiveSelf);
        otherShow.SetActive(false);
    }

    void ShowTag()
    {
        otherShow.SetActive(true);
        otherText.Text = "tag::\n" + LayerConfigModel.Instance.GetTagAll().Or("No Tag");
    }

    void FinishHouse()
    {
        SendNotification(VkConst.Event.NOTICE_HOUSE_FINISH_CUR_ROOM, 1);
        // A line sent from the open console finds content active, so this toggle folds it away.
        OnClickShowBtn();
    }

    void OnGmCmd(Json reply)
    {
        if (!reply.IsOk())
        {
            lab.Text = "错误!!";
            return;
        }
        lab.Text = reply.GetString("content").Or("设置成功");
        // A successful reply can ask for a follow-up by its cc_cmd: a switch changes the user, but
        // only if auth_info came along, and a match fetches the new event. A failed reply has
        // returned before this.
        if (reply.GetString("cc_cmd") == "switch" && reply["auth_info"] is { } authInfo)
            ShellFacade.Instance.SwitchUser(authInfo);
        else if (reply.GetString("cc_cmd") == "match")
            ActivityInfoModel.Instance.ReqNewEvent();
    }
}
