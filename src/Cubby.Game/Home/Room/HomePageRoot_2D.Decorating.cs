namespace Cubby.Home;

// Buying is a tap on a marker, a drag onto the furniture, and a choice of style. Restyling is a tap and a choice.
sealed partial class HomePageRoot_2D
{
    const float DragIconScale = 0.85f;
    const float TalkDelay = 0.8f;
    const float GuideStepDelay = 0.7f;

    readonly List<HousePlayEffect> _effectDict = [];
    readonly List<HousePlayEffect> _itemEffectDict = [];
    Node? dragBtn;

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
        ReportClick(position, cost, Home.DiamondCount < cost ? "lowcoin" : "enough");
    }

    void ShowDragBtn(int position)
    {
        dragBtn?.KillTweens();
        dragBtn?.Destroy();
        if (drawing.PositionOf(position) is not { } place)
            return;
        dragBtn = Node.Add(
            new Node(HouseDragBtn.TemplateOf(place.ClickPos))
                .At(place.ClickPos)
                .OnLayer(Layers.Guide)
                .With(new HouseDragBtn(room, place, drawing[position]))
        );
        dragBtn.Scaled(0).ScaleTo(DragIconScale, 0.5f).SetEase(Ease.InOutQuint);
    }

    void HideDragBtn()
    {
        CloseImageOutLine();
        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, false);
        dragBtn?.KillTweens();
        dragBtn?.Get<HouseDragBtn>()?.Enabled = false;
        dragBtn
            ?.ScaleTo(0, 0.3f)
            .OnComplete(() =>
            {
                dragBtn.SetActive(false);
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

    void ChangeClickPostion(int position)
    {
        Restyle(position);
        markers.ShowAll(false);
        ReportClick(position, 0, "change");
    }

    void Restyle(int position)
    {
        lastClickPos = position;
        OnPlayItemEffect(position, play: true);
        CatchBlankTaps(overLobby: false);
        ViewFactory.Instance.PopupWindow<HouseChooseWindow>(
            new HouseChooseWindowData(
                position,
                GameHouseModel.FjId(room),
                Home.GetSkin(room, position),
                IsInPreview: isInPreview
            )
        );
    }

    void OnClickBlank()
    {
        blankBtn.SetActive(false);
        if (!Home.IsFinishHouseGuide && HouseFacade.Instance.HouseGuideWindow is not null)
            return;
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
        OnPlayItemEffect(lastClickPos, play: false);
        drawing.ResfreshOnePoint(lastClickPos);
        if (isBought is not null)
        {
            OnPlayEffect(lastClickPos);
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
        var talk = GetShowTalkData(position);
        isFinishing = markers.ShowList.Count == 0;
        if (isFinishing)
        {
            Home.EndCountdownOfFinishedRoom();
            RoomGift.Owe(room);
        }
        if (isFinishing || talk is not null)
            After(TalkDelay, () => TryShowTalk(talk, position, isFinishing ? ShowFinishAni : null));
        else
        {
            ResumeGuide();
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

    // The talk window brings the lobby's controls back as it closes.
    void TryShowTalk(Dialogue? talk, int position, Action? then) =>
        HouseTalkWindow.Play(talk, "chat", $"{GameHouseModel.FjId(room)}_{position}", then ?? ResumeGuide);

    void ResumeGuide()
    {
        if (Home is { IsFinishEnterLevelGuide: false, IsInSide: false })
            After(GuideStepDelay, () => HouseFacade.Instance.DoNextTask());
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

    void ReportClick(int position, int cost, string result) =>
        HouseLog.Click(
            GameHouseModel.FjId(room),
            position,
            "click",
            cost,
            result,
            Home.GetBiRoomFinishType(room),
            isInPreview
        );
}
