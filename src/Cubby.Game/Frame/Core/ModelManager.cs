namespace Cubby.Frame;

/// <summary>Brings the models up: reads their texts, parses them on workers while frames go on, then initialises them.</summary>
sealed class ModelManager : Singleton<ModelManager>
{
    static IModel[] ModelsWithTexts =>
        [
            ProtocolConfig.Instance,
            UserInfoModel.Instance,
            ActivityInfoModel.Instance,
            ABStrategyModel.Instance,
            DifficultConfigModel.Instance,
            DayDifficultConfigModel.Instance,
            AdsConfigModel.Instance,
            LayerConfigModel.Instance,
            LuckySpinMovesModel.Instance,
            PersonalInfoModel.Instance,
            InsertAdConfigModel.Instance,
            MedalMatchConfigModel02.Instance,
            MasterMatchModel.Instance,
            GameHouseModel.Instance,
        ];

    public void Load()
    {
        foreach (var model in ModelsWithTexts)
            model.LoadJsonStr();
    }

    /// <summary>A routine that waits for all parsing to end. A parse that fails leaves its model to start from defaults.</summary>
    public IEnumerable<Wait> AnalysisJson(Action? finished = null)
    {
        var parsing = Task.WhenAll(ModelsWithTexts.Select(model => model.AnalysisJson()));
        var hasEnded = false;
        Background.Run(
            _ => parsing.ContinueWith(task => task.IsCompleted, TaskScheduler.Default),
            ended => hasEnded = ended
        );
        yield return Wait.Until(() => hasEnded);
        yield return Wait.NextFrame;
        finished?.Invoke();
    }

    /// <summary>The player record comes first, since later models keep their data in it.</summary>
    public void Init()
    {
        var start = Clock.RealTime;
        UserInfoModel.Instance.Init();
        ActivityInfoModel.Instance.Init();
        ABStrategyModel.Instance.Init();
        GmChatModel.Instance.Init();
        TeamModel.Instance.Init();
        DifficultConfigModel.Instance.Init();
        DayDifficultConfigModel.Instance.Init();
        AdsConfigModel.Instance.Init();
        LayerConfigModel.Instance.Init();
        LuckySpinMovesModel.Instance.Init();
        PersonalInfoModel.Instance.Init();
        TicketMatchModel.Instance.Init();
        InsertAdConfigModel.Instance.Init();
        MedalMatchConfigModel02.Instance.InitLocal();
        MedalMatchConfigModel02.Instance.RegisterListener();
        MasterMatchModel.Instance.Init();
        JigsawModel.Instance.Init();
        HallTaskModel.Instance.Init();
        GameHouseModel.Instance.Init();
        PrizeClaims.Instance.Init();
        Log.Info($"<color=red> end init </color>{Clock.RealTime - start}");
    }
}
