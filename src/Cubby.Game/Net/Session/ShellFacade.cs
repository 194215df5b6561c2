namespace Cubby.Net;

/// <summary>The login session.</summary>
sealed partial class ShellFacade : Singleton<ShellFacade>
{
    // TODO(net): the login.
    public static bool IsDebug { get; set; }

    public string GetSkinLocation(string index) => ABStrategyModel.Instance.GetSkinStr(index);
}
