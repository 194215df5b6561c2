namespace Cubby.Home;

/// <summary>Leads into the home's rooms, and runs the home's pop-ups.</summary>
sealed class HouseFacade : Singleton<HouseFacade>
{
    // TODO(home): the facade and its queue.
    public Component? HosueRoot { get; set; }

    public void ClearTodoTask() { }

    public void Init() { }
}
