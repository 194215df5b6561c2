namespace Cubby.Events;

/// <summary>The timed events that are running.</summary>
sealed class ActivityInfoModel() : BaseModel<ActivityInfoModel>("activity_info")
{
    // TODO(events): the server's event list.
    public void ReqNewEvent() { }
}
