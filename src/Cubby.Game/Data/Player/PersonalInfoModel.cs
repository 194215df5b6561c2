namespace Cubby.Data;

/// <summary>The profile pictures and frames.</summary>
sealed class PersonalInfoModel() : BaseModel<PersonalInfoModel>("personal_info")
{
    // TODO(data): the lists and their downloads.
}
