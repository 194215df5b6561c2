namespace Cubby.Events;

/// <summary>The jigsaw event.</summary>
sealed class JigsawModel : Singleton<JigsawModel>
{
    // TODO(events): its pieces and pictures.
    public void Init() { }

    public void SetServerData(Json config) { }

    public bool IsFirstTry { get; set; } = true;

    public int FirstTryCount => 0;

    public int BrushAddPassLevel => 0;

    public bool CheckCanShowBrush() => false;

    public bool IsOpen => false;
    public int StartLevel => 0;
    public string Sn => "";
    public bool IsFinish => false;
}
