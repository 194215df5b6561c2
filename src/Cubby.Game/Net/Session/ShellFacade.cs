namespace Cubby.Net;

/// <summary>The login session.</summary>
sealed partial class ShellFacade : Singleton<ShellFacade>
{
    // TODO(net): the login.
    public static bool IsDebug { get; set; }

    public void Init(Action done) { }

    public void Start(bool isRelogin) { }

    public string GetSkinLocation(string index) => ABStrategyModel.Instance.GetSkinStr(index);
}
