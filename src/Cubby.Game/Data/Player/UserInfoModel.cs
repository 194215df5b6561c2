namespace Cubby.Data;

/// <summary>The player record.</summary>
sealed class UserInfoModel() : BaseModel<UserInfoModel>("user_info")
{
    // TODO(data): loading, repair, saving and the sync.
}
