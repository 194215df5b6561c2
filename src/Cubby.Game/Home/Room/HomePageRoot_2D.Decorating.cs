/*
 * Turns taps in a room into purchases and restyling. ClickPostion brings up the build icon of a
 * position, while OnClickItem and ChangeClickPostion go through Restyle to the choice window.
 * ChooseWindowClose settles that choice and, after a purchase outside the preview, passes on to
 * GoOnAfterPurchase for the talk, the guide or the finish show. lastClickPos carries the position
 * between these steps, so it has to be set before the icon is hidden or the choice closes.
 * OnClickBlank backs out of whichever step is open.
 */
namespace Cubby.Home;

// Buying is a tap on a marker, a drag onto the furniture, and a choice of style. Restyling is a tap and a choice.
sealed partial class HomePageRoot_2D
{
    const float DragIconScale = 0.85f;
    const float TalkDelay = 0.8f;
    const float GuideStepDelay = 0.7f;

    readonly List<HousePlayEffect> _effectDict = [];
    readonly List<HousePlayEffect> _itemEffectDict = [];
    readonly Dictionary<int, HouseDragBtn> _curHomeDragIconDict = [];

    /// <summary>
    /// A window that the factory still holds but that is not showing counts as closed.
    /// </summary>
    static HouseChooseWindow? OpenChoice =>
        ViewFactory.Instance.GetWindow<HouseChooseWindow>() is { IsShow: true } window ? window : null;

    void ClickPostion(int position)
    {
        if (Home is { IsFinishHouseGuide: true, IsFinishEnterLevelGuide: false })
            return;
        var cost = Config.CostOf(position);
        if (isInPreview)
        {
            HallTipWindow.ShowWord("House_Click_Lock");
            ReportClick(position, cost, "lock");
            return;
        }

        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, true);
        CatchBlankTaps(overLobby: Home.IsFinishHouseGuide);
        ShowClickBtn(false);
        drawing.SetOutline(position, true);
        ShowDragBtn(position);
        lastClickPos = position;
        if (!Home.IsFinishHouseGuide)
            HouseFacade.Instance.DoNextTask();
        LayerConfigModel.Instance.SetHouseTime(true);
        // The price does not stop the tap: at a cost of 50 with 30 diamonds the icon still appears
        // and only the log says "lowcoin". An equal amount counts as "enough".
        ReportClick(position, cost, Home.DiamondCount < cost ? "lowcoin" : "enough");
    }

    void ShowDragBtn(int position)
    {
        if (RefreshOneDrag(position) is not { } icon)
            return;
        // A shrink begun by HideDragBtn may still be running; left alive, its end would hide this
        // icon again and reset lastClickPos.
        icon.Node.KillTweens();
        icon.Enabled = true;
        icon.Node.SetActive(true);
        icon.Node.Scaled(0).ScaleTo(DragIconScale, 0.5f).SetEase(Ease.InOutQuint);
    }

    // Each position keeps its build icon, beside its markers, from the first time it is shown.
    HouseDragBtn? RefreshOneDrag(int position)
    {
        if (_curHomeDragIconDict.TryGetValue(position, out var icon))
            return icon;
        if (drawing.PositionOf(position) is not { } place)
            return null;
        icon = markers
            .ClickNodeOf(place)
            .Add(
                new Node(HouseDragBtn.TemplateOf(place.ClickPos))
                    .At(place.ClickPos)
                    .Scaled(DragIconScale)
                    .OnLayer(Layers.Guide)
                    .Hidden()
            )
            .Add(new HouseDragBtn(_curFjId, place, drawing[position]));
        return _curHomeDragIconDict[position] = icon;
    }

    void HideDragBtn()
    {
        CloseImageOutLine();
        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, false);
        if (!_curHomeDragIconDict.TryGetValue(lastClickPos, out var icon))
            return;
        icon.Node.KillTweens();
        icon.Enabled = false;
        icon.Node.ScaleTo(0, 0.3f)
            .OnComplete(() =>
            {
                icon.Node.SetActive(false);
                // A choice opened during the 0.3 seconds of shrinking still needs lastClickPos
                // when it closes, so the position is kept and the markers are not brought back
                // here.
                if (OpenChoice is not null || isInPreview)
                    return;
                ShowClickBtn(true);
                lastClickPos = NoPosition;
            });
    }

    void DragToTarget(bool flashes)
    {
        CatchBlankTaps(overLobby: false);
        ShowClickBtn(false);
        CloseImageOutLine();
        if (flashes)
            drawing.ShowUiAdditive(lastClickPos);
    }

    void OnClickItem(int position)
    {
        // Style 0 is not furnished yet and is bought through its marker, so only a position with
        // another style is restyled here.
        if (
            Home.GetSkin(room, position) == 0
            || OpenChoice is not null
            || isInPreview
            || !Home.IsFinishEnterLevelGuide
            || isFinishing
        )
            return;
        LayerConfigModel.Instance.SetHouseTime(true);
        Restyle(position);
        DragToTarget(flashes: false);
        ReportClick(position, 0, "");
    }

    // A change marker is a tool of the preview, and says so to the choice, even when the camera showed it outside.
    void ChangeClickPostion(int position)
    {
        Restyle(position, fromChangeMarker: true);
        markers.ShowAll(false);
        ReportClick(position, 0, "change", inPreview: true);
    }

    void Restyle(int position, bool fromChangeMarker = false)
    {
        // Set before the window opens, since ChooseWindowClose reads it to stop the glints and
        // redraw the right position.
        lastClickPos = position;
        OnPlayItemEffect(position, play: true);
        CatchBlankTaps(overLobby: false);
        ViewFactory.Instance.PopupWindow<HouseChooseWindow>(
            new HouseChooseWindowData(position, _curFjId, Home.GetSkin(room, position), IsInPreview: fromChangeMarker)
        );
    }

    void OnClickBlank()
    {
        _guideCamera.Depth = GuideCamera.WithRoom;
        blankBtn.SetActive(false);
        // While the house guide is unfinished and its window exists, the tap ends here, so the
        // build icon stays up.
        if (!Home.IsFinishHouseGuide && HouseFacade.Instance._HouseGuideWindow is not null)
            return;
        // One tap undoes one thing, in this order: finish show, camera, choice, build icon.
        if (finishShow is not null)
            SkipFinishAni();
        else if (isInCamera)
            GoToCamera(leave: true);
        else if (OpenChoice is { } choice)
            choice.OnClickCloseBtn();
        else
        {
            HideDragBtn();
            LayerConfigModel.Instance.SetHouseTime(false);
        }
    }

    /// <param name="isBought">Null when the choice was given up, and false when it only changed the style.</param>
    void ChooseWindowClose(bool? isBought)
    {
        blankBtn.SetActive(false);
        LayerConfigModel.Instance.SetHouseTime(false);
        _guideCamera.Depth = GuideCamera.WithRoom;
        OnPlayItemEffect(lastClickPos, play: false);
        // Redrawn before the stars play, as they are laid over the images that drawing then holds.
        drawing.ResfreshOnePoint(lastClickPos);
        if (isBought is not null)
        {
            OnPlayEffect(lastClickPos);
            // The marker goes before GoOnAfterPurchase runs, because that counts the markers left:
            // with one left before the purchase, the count is now 0 and the room is finished.
            markers.Remove(lastClickPos);
        }

        if (isInPreview)
            markers.ShowAll(true);
        else if (isBought == true)
            GoOnAfterPurchase(lastClickPos);
        else
            ShowUi(true);
    }

    void GoOnAfterPurchase(int position)
    {
        // While this is true OnClickItem ignores taps, so no restyling starts there during the
        // delay before the talk.
        isFinishing = markers.ShowList.Count == 0;
        if (isFinishing)
        {
            // Done at once, so neither the countdown nor the owed gift waits for the delay, the
            // talk or the show.
            Home.EndCountdownOfFinishedRoom();
            RoomGift.Owe(room);
            After(TalkDelay, () => TryShowTalk(position, ShowFinishAni));
        }
        else if (GetShowTalkData(position) is not null)
            After(TalkDelay, () => TryShowTalk(position, () => ShowUi(true)));
        else
        {
            // Without a talk, the guide's next step is started from here; with one, TryShowTalk
            // passes that step on to follow the talk.
            if (Home is { IsFinishEnterLevelGuide: false, IsInSide: false })
                After(GuideStepDelay, () => HouseFacade.Instance.DoNextTask());
            ShowUi(true);
        }

        ShowCoinTip(position);
    }

    /// <summary>The amount spent, floating up from the position.</summary>
    void ShowCoinTip(int position) =>
        HallFacade.Instance.ShowCoinTipWindow(
            Home.IsInSide ? "sideCoin" : "money",
            "subtract",
            $"-{Config.CostOf(position)}",
            Node.ToWorld(drawing.PositionOf(position)?.ClickPos ?? default)
        );

    Dialogue? GetShowTalkData(int position) => GameHouseModel.ChatOf(room, $"{position}");

    // The talk window also brings the lobby's controls back as it closes. Until the guide has led into the first level,
    // a talk hands on to the guide's next step instead.
    void TryShowTalk(int position, Action action)
    {
        // The action still runs without a talk; otherwise the finish show would not start after a
        // last position that has none.
        if (GetShowTalkData(position) is not { } talk)
        {
            Log.Info($"Position {position} of room {room} has no talk.");
            action();
            return;
        }
        var then = Home.IsFinishEnterLevelGuide
            ? action
            : () => After(GuideStepDelay, () => HouseFacade.Instance.DoNextTask());
        HouseTalkWindow.Play(talk, "chat", $"{_curFjId}_{position}", then);
    }

    /// <summary>The purchase's stars over each image of a position.</summary>
    void OnPlayEffect(int position)
    {
        GameSetting.PlayEffect("UI_coin_gather");
        PlayOnLayers(_effectDict, HousePlayEffect.effectPath, position, play: true);
    }

    /// <summary>The glints over a position whose style is being chosen.</summary>
    void OnPlayItemEffect(int position, bool play) =>
        PlayOnLayers(_itemEffectDict, HousePlayEffect.itemEffectPath, position, play);

    // One effect for each layer, moved from position to position.
    void PlayOnLayers(List<HousePlayEffect> effects, string path, int position, bool play)
    {
        // Effects are matched to images by order. With two effects and a third image, index 2
        // equals the count, so one is added before it is used; the list grows by one at a time and
        // the index stays in range.
        foreach (var (layer, image) in drawing[position].Index())
        {
            if (layer == effects.Count)
                effects.Add(HousePlayEffect.Create(path));
            if (play)
                effects[layer].PlayEffect(image);
            else
                effects[layer].Stop();
        }
    }

    /// <summary>
    /// Without inPreview the current state is logged; a change marker passes true in its place.
    /// </summary>
    void ReportClick(int position, int cost, string result, bool? inPreview = null) =>
        HouseLog.Click(
            _curFjId,
            position,
            "click",
            cost,
            result,
            Home.GetBiRoomFinishType(room),
            inPreview ?? isInPreview
        );
}
