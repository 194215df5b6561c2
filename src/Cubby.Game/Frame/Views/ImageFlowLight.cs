namespace Cubby.Frame;

/// <summary>Sweeps a band of light across the picture on its node, again and again, until the node is switched off.</summary>
sealed class ImageFlowLight : Component
{
    const float SweepSeconds = 0.9f;
    const float Period = 3;

    float moveTime;
    float endMoveTime = float.PositiveInfinity;

    /// <summary>Starts a run of some seconds.</summary>
    public void OnWaitAnim(float time) => (moveTime, endMoveTime) = (0, time);

    protected override void OnUpdate()
    {
        moveTime += Clock.Delta;
        Node.Get<PictureGraphic>()?.FlowLight = moveTime < endMoveTime ? moveTime % Period / SweepSeconds : 0;
    }

    protected override void OnDisable() => OnWaitAnim(0);
}
