namespace Cubby.Items;

/// <summary>A book shelf that loses a third of its books to each hit, and breaks once it is bare.</summary>
[ItemKind(
    Const.ITEM_BOOKSHELF,
    Effects = [BooksEffect + "1", BooksEffect + "2", BooksEffect + "3", BreakEffect],
    Sounds = [BooksSound, BreakSound]
)]
sealed class BookShelf : Shape
{
    const string BooksEffect = "effect_bookshelf_0";
    const string BreakEffect = "effect_bookshelf_blast";
    const string BooksSound = "item_bookshelf_transform";
    const string BreakSound = "item_bookshelf_explode";
    const int Stages = 4;

    // The shelf shakes as its books tumble, under the name of the stage that it loses.
    static readonly Clip[] Tumbles =
    [
        .. Enumerable.Range(1, Stages - 1).Select(stage => ItemClips.Jolt(BooksEffect + stage, "sprite", 0.1f)),
    ];

    ClipPlayer? ani;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, IsHinder, Thick, Score) = (true, true, Stages, Const.SCORE_CONFIG[Kind]);

        // Guides and logs know it by the penguin's bit.
        Bit = TypeBit = Const.ITEM_PENGUIN;
        ShowBooks();
        ani?.Clear();
    }

    public override int GetGoalType() => GoalType.Hanoi;

    public override int GetCurrentState() => Thick;

    /// <summary>A hit that it shrugs off still scores; one that only costs it books does not.</summary>
    public override bool Use(Hit hit)
    {
        if (!PassMoveGate(hit))
            return true;
        var tumble = BooksEffect + (Stages + 1 - Thick);
        if (TakeLayer(ShowBooks, tumble, BooksSound))
            return true;
        ani?.Play(tumble);
        return false;
    }

    protected override void Build() => ani = ItemClips.On(Body, Tumbles);

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);

    void ShowBooks() => Sprite.Show($"items/book_shelf:{Thick}");
}
