namespace Cubby.Engine;

/// <summary>Shows one of several texts, and opens a list of them all when clicked.</summary>
/// <param name="optionTemplate">Builds one row of the list, which must hold a label.</param>
public sealed class DropDown(Label caption, Func<Node> optionTemplate) : Pressable
{
    Node? popup;
    int selected;

    /// <summary>Builds what lies behind the open list; it is stretched to fit.</summary>
    public Func<Node>? Backdrop { get; set; }

    public float MaxListHeight { get; set; } = 420;

    /// <summary>Setting them keeps the chosen index where it can, and tells nobody.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetWithoutNotify(selected);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => selected;
        set
        {
            var before = selected;
            SetWithoutNotify(value);
            if (selected != before)
                ValueChanged?.Invoke(selected);
        }
    }

    /// <summary>The chosen option; empty when there are none.</summary>
    public string Text => selected < Options.Count ? Options[selected] : "";

    public bool IsOpen => popup is not null;

    /// <summary>Raised for a change made from code too.</summary>
    public event Action<int>? ValueChanged;

    public void SetWithoutNotify(int index)
    {
        selected = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        caption.Text = Text;
    }

    public void Close()
    {
        popup?.Hidden().Destroy();
        popup = null;
    }

    protected override void Act()
    {
        if (IsOpen || Options.Count == 0)
            return;
        // Naming the layer again lifts the list out of any mask above the control.
        const int aboveNeighbours = 1000;
        popup = Node.Add(new Node("options").Stretched().OnLayer(Node.EffectiveLayer, aboveNeighbours));
        popup.Add(new Node("outside") { Size = Screen.Size * 4 }.With(new Button(Close) { PressedScale = 1 }));

        var list = new RecyclingList(optionTemplate) { Fill = FillOption };
        var panel = popup.Add(
            new Node("list").Sized(Node.Width, MaxListHeight).With(Backdrop?.Invoke().Stretched()).With(list)
        );
        list.Setup(Options.Count);
        panel.Height = MathF.Min(MaxListHeight, list.Content.Height);
        var fitsBelow = Node.Rect.Transform(Node.LocalToScreen).Min.Y >= panel.Height;
        panel.Pivoted(fitsBelow ? Anchor.Top : Anchor.Bottom).At(fitsBelow ? Anchor.Bottom : Anchor.Top, 0, 0);
        list.ScrollToCell(selected);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    void FillOption(Node row, int index)
    {
        row.Named($"option_{index}").Require<Label>().Text = Options[index];
        (row.Get<Button>() ?? row.Add<Button>()).Handler = () =>
        {
            Close();
            Value = index;
        };
    }
}
