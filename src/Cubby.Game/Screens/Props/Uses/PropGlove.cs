namespace Cubby.Screens;

/// <summary>Moves the glove's figure: a wind-up once, a ready pose once, and a punch over and over along the row.</summary>
sealed class PropGlove(Skeleton sk) : Component
{
    const string StartAniName = "effect_chidouren_start";
    const string ReadyAniName = "effect_chidouren_ready";
    const string RunningAniName = "effect_chidouren";

    bool isLoop;

    /// <summary>Puts the figure on the drawing layer of that name.</summary>
    public void SetSkLayer(string layer) => sk.Node.Layer = Layers.Named(layer);

    public void PlayStartAni() => PlayAni(StartAniName, loop: false);

    public void PlayReadyAni() => PlayAni(ReadyAniName, loop: false);

    public void PlayRunningAni() => PlayAni(RunningAniName, loop: true);

    void PlayAni(string name, bool loop)
    {
        isLoop = loop;
        sk.Play(name, isLoop);
    }
}
