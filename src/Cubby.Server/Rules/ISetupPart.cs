namespace Cubby.Server;

/// <summary>A service that fills in what is due now in the reply to "profile_setup", after the segment's blocks.</summary>
interface ISetupPart : IService
{
    void AddTo(Call call, JsonObject setup);
}
