namespace Cubby.Headless;

/// <summary>The parts of the game server's plans that decide what a level shows.</summary>
static class ServerPlans
{
    const string NewItemPlan = "server/rules/newItem.json";

    /// <summary>
    /// Opens the fireworks bar from the level of the server's plan, which the packaged plan leaves out, so that its
    /// tutorial is played as online players see it.
    /// </summary>
    public static TestGame WithServerFireworks(this TestGame game)
    {
        var plan = Json.Parse(Content.ReadText(NewItemPlan) ?? "{}")["default"];
        var fireworks = new Json();
        foreach (var (key, value) in plan?.Members.Where(member => member.Key.StartsWith("plan_fireworks")) ?? [])
            fireworks[key] = value.Clone();
        LayerConfigModel.Instance.SetServerNewItemConfig(fireworks);
        return game;
    }
}
