namespace Cubby.Frame;

/// <summary>Hands the events of the clips on its node to a view. An event whose name is a number is an int event.</summary>
sealed class AnimationEventCall : Component
{
    public Action<string>? OnAnimationStringEvent { get; set; }
    public Action<int>? OnAnimationIntEvent { get; set; }

    protected override void OnAttach() => Node.Require<ClipPlayer>().EventRaised += Relay;

    public void OnAnimationStringEventCall(string param) => OnAnimationStringEvent?.Invoke(param);

    public void OnAnimationIntEventCall(int param) => OnAnimationIntEvent?.Invoke(param);

    void Relay(string name)
    {
        if (int.TryParse(name, out var number))
            OnAnimationIntEventCall(number);
        else
            OnAnimationStringEventCall(name);
    }
}
