using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>
/// Proposes levels, and keeps the run of them varied: every drawing and kind gets its turn, no board comes twice, and
/// neighbours differ in shape and goals. Any thread may ask.
/// </summary>
sealed class LevelPlanner(IReadOnlyList<Drawing> drawings, IEnumerable<LevelSource> settled, long seed)
{
    const int SideLevelsKnowUpTo = 125;
    const int DrawingRest = 12;
    const int FreshFor = 7;
    const int MostTries = 5000;

    readonly Lock gate = new();
    readonly Rng rng = new(seed);
    readonly Dictionary<LevelId, LevelLook> looks = settled.ToDictionary(LevelId.Of, LevelLook.Of);

    // The drawings of the levels that stay, known by their names, so that a level made anew among them rests from theirs too.
    readonly Dictionary<LevelId, Drawing> settledDrawings = settled
        .Select(source => (Level: LevelId.Of(source), Name: source.Compile().GetString("Name")))
        .Select(each => (each.Level, Drawing: drawings.FirstOrDefault(drawing => drawing.Name == each.Name)))
        .Where(each => each.Drawing is not null)
        .ToDictionary(each => each.Level, each => each.Drawing!);
    readonly Dictionary<LevelId, LevelPlan> plans = [];
    readonly List<(LevelId Level, LevelPlan Plan)> dropped = [];

    /// <summary>A new plan for a level, in place of any before.</summary>
    public LevelPlan Propose(LevelId level)
    {
        lock (gate)
        {
            if (plans.Remove(level, out var last))
                dropped.Add((level, last));
            for (var tries = 0; tries < MostTries; tries++)
                if (Sketch(level) is { } plan && TryAdopt(level, plan))
                    return plan;
        }
        throw new InvalidOperationException($"No plan suits {level}.");
    }

    /// <summary>Makes a plan the level's, unless the game would refuse it or it is too like another.</summary>
    public bool TryAdopt(LevelId level, LevelPlan plan)
    {
        var source = LevelSource.Of(plan.Write());
        if (LevelValidator.Problems(source.Compile()).Count > 0)
            return false;
        var look = LevelLook.Of(source);
        lock (gate)
        {
            if (
                looks.Any(other =>
                    other.Key != level && look.Clashes(other.Value, areNeighbours: level.DistanceTo(other.Key) == 1)
                )
            )
                return false;
            (looks[level], plans[level]) = (look, plan);
            return true;
        }
    }

    LevelPlan? Sketch(LevelId level)
    {
        List<Ingredient> known = [.. Ingredient.KnownAt(level.IsSide ? SideLevelsKnowUpTo : level.Index)];
        var lead = level.Index - known[^1].From <= FreshFor && rng.Chance(0.4f) ? known[^1] : LeastUsed(level, known);
        var drawing = PickDrawing(level, lead);
        if (lead is null || drawing is null)
            return null;

        List<Filling> fillings = [Fill(lead, lead.Sinks ? null : rng.Pick([.. drawing.Zones.Where(lead.Fits)]))];
        foreach (
            var zone in drawing.Zones.Where(zone => zone != fillings[0].Zone && (!zone.IsOptional || rng.Chance(0.5f)))
        )
        {
            var fitting = known.FindAll(kind =>
                kind.Fits(zone) && fillings.All(filling => filling.Kind.GoesWith(kind))
            );
            if (LeastUsed(level, fitting) is not { } kind)
                return null;
            fillings.Add(Fill(kind, zone));
        }
        var plan = new LevelPlan(drawing, fillings, PickPalette(fillings))
        {
            Colours = rng.Chance(0.3f) ? 5 : 4,
            StripesByRow = rng.Chance(0.5f),
        };
        return plan.ItemGoals.Any() ? plan : null;
    }

    Drawing? PickDrawing(LevelId level, Ingredient? lead)
    {
        var recent = Near(level, DrawingRest)
            .Concat(FailedAt(level).TakeLast(DrawingRest))
            .Select(plan => plan.Drawing)
            .Concat(
                settledDrawings.Where(other => level.DistanceTo(other.Key) <= DrawingRest).Select(other => other.Value)
            );
        var suitable = drawings
            .Except(recent)
            .Where(drawing => lead is not null && (lead.Sinks || drawing.Zones.Any(lead.Fits)));
        return suitable.MinBy(drawing => plans.Values.Count(plan => plan.Drawing == drawing) + rng.Range(0f, 6));
    }

    // Of those that the levels round about have used least, by and large. What has failed here counts as used.
    Ingredient? LeastUsed(LevelId level, List<Ingredient> kinds)
    {
        var uses = Near(level, DrawingRest)
            .Concat(FailedAt(level))
            .SelectMany(plan => plan.Fillings)
            .CountBy(filling => filling.Kind)
            .ToDictionary();
        return kinds.MinBy(kind => uses.GetValueOrDefault(kind) + rng.Range(0f, 3));
    }

    IEnumerable<LevelPlan> FailedAt(LevelId level) =>
        dropped.Where(each => each.Level == level).Select(each => each.Plan);

    IEnumerable<LevelPlan> Near(LevelId level, int distance) =>
        plans.Where(other => level.DistanceTo(other.Key) <= distance).Select(other => other.Value);

    Filling Fill(Ingredient kind, Zone? zone)
    {
        var extra = kind.Drops && (kind.Sinks || rng.Chance(0.25f)) ? 2 * rng.Range(1, kind.Sinks ? 3 : 5) : 0;
        return new(kind, zone, rng.Range(kind.Layers.Least, kind.Layers.Most + 1), extra);
    }

    // A crate of sodas has a bottle of each of the first four colours.
    string[] PickPalette(List<Filling> fillings)
    {
        var count = fillings.Exists(filling => filling.Kind.Goal == "soda")
            ? 4
            : rng.Range(4, Const.ColorsName.Length + 1);
        var mixed = Const.ColorsName[..count];
        rng.Shuffle(mixed);
        return [.. mixed, .. Const.ColorsName[count..]];
    }
}
