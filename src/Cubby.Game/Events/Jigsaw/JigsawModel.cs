namespace Cubby.Events;

/// <summary>The jigsaw event.</summary>
sealed class JigsawModel : Singleton<JigsawModel>
{
    // TODO(events): its pieces and pictures.
    public void Init() { }

    public void SetServerData(Json config) { }

    public bool IsFirstTry => true;
}
