using System.Reflection;

namespace Cubby.Game.Tests;

public sealed class HelperFigureTests
{
    // The notices that go on the bus under another text than their constant's name.
    static readonly Dictionary<string, string> RenamedNotices = new()
    {
        [nameof(VkConst.Event.NOTICE_GET_GOLD_POS_CALLBACK)] = "NOTICE_GET_GOLD_POS",
        [nameof(VkConst.Event.NOTICE_SELECT_BAGDE)] = "NOTICE_SELECT_BAGGE",
        [nameof(VkConst.Event.NOTICE_SDK_WAITTING_BACK)] = "NOTICE_SDK_RESPONSE",
        [nameof(VkConst.Event.NOTICE_MOXEL_REWARD_CLOSE)] = "NOTICE_MOXEL_REWARD_ClOSE",
        [nameof(VkConst.Event.NOTICE_ENTER_CAMERA)] = "NOTICE_GO_TO_CAMERA",
    };

    static IEnumerable<(string Name, string Value)> TextsOf(Type group) =>
        group
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (field.Name, (string)field.GetRawConstantValue()!));

    // Stored keys and notices are spelled by their names: a slip in one loses what was kept under it, or a notice
    // that a peer posts under the right text.
    [Theory]
    [InlineData(typeof(VkConst.Event), 175)]
    [InlineData(typeof(VkConst.UpdateWindowKey), 3)]
    [InlineData(typeof(VkConst.ABStrategyType), 10)]
    [InlineData(typeof(VkConst.ADInsert), 2)]
    [InlineData(typeof(VkConst.ADSwitch), 12)]
    [InlineData(typeof(VkConst.HouseRoomType), 2)]
    public void Keys_and_notices_are_their_own_names_but_for_five_notices(Type group, int count)
    {
        var texts = TextsOf(group).ToList();
        Assert.Equal(count, texts.Count);
        Assert.All(texts, text => Assert.Equal(RenamedNotices.GetValueOrDefault(text.Name, text.Name), text.Value));
    }

    [Fact]
    public void The_preference_keys_are_their_own_names()
    {
        var keys = TextsOf(typeof(VkConst))
            .Where(text => text.Name.StartsWith("KEY_") || text.Name.StartsWith("ANTIADDICTION_"))
            .ToList();
        Assert.Equal(11, keys.Count);
        Assert.All(keys, key => Assert.Equal(key.Name, key.Value));
    }

    // A reward's photo or frame shows only once its picture has come; until then, and for one the list lacks, the first.
    [Theory]
    [InlineData(12, true, false)]
    [InlineData(12, true, true)]
    [InlineData(3, false, true)]
    [InlineData(40, true, null)]
    public void A_reward_s_photo_or_frame_shows_once_its_picture_has_come(int index, bool isFrame, bool? isDownloaded)
    {
        using var game = TestGame.Blank().LoadModels();
        var model = PersonalInfoModel.Instance;
        var first = model.SetSprites(0, isFrame);
        var expected = first;
        if (isDownloaded is { } downloaded)
        {
            model.Entries(isFrame)[$"{index}"] = new Json { ["path"] = "frames/candy", ["download"] = downloaded };
            var own = model.SetSprites(index, isFrame);
            Assert.NotEqual(first, own);
            expected = downloaded ? own : first;
        }
        var image = new Image();
        var icon = new PropHeadPrefab();
        new Node("img").With(image).With(icon);
        icon.SetInfo(index, isFrame);
        Assert.Equal(expected, image.Picture);
    }

    // The pinned copy of the player's own row is found by its name and styled as the copy, with the own row's entry.
    [Fact]
    public void The_pinned_own_row_is_named_by_its_index_and_marked_as_the_copy()
    {
        using var stage = new Stage();
        var list = new TableShowSelfView(() => new Node().Sized(400, 100).With(new Row()));
        stage.Root.Add(Canvas.Create("ui", Layer.Default)).Add(new Node().With(list));
        list.Setup(Enumerable.Range(0, 30), ownIndex: 8);
        list.Node.Sized(400, 800);
        stage.Step();
        var copy = list.Node.Find("item_Self8")?.Get<Row>();
        Assert.Equal((true, true, 8), (copy?.Node.ActiveSelf, copy?.IsTableShow, copy?.Shown));
    }

    sealed class Row : ListCell
    {
        public int Shown { get; private set; } = -1;

        protected override void ScrollCell(int index) => Shown = index;
    }

    // The ring snaps to the nearer whole step, easing out over a fifth of a second, and chooses the cell in the slot.
    [Theory]
    [InlineData(7, 0, 1)]
    [InlineData(13, 20, 0)]
    [InlineData(-3, 0, 1)]
    public void A_ring_snaps_to_whole_steps_and_chooses_the_cell_in_the_slot(float offset, float front, int chosen)
    {
        using var stage = new Stage();
        var node = stage.Root.Add(Canvas.Create("ui", Layer.Default)).Add(new Node().Sized(600, 600));
        var ring = node.Add(
            new LoopCircleScrollRect(node)
            {
                CellTemplate = () => new(),
                AngleStep = 20,
                EndAngle = 100,
            }
        );
        for (var i = 0; i < 5; i++)
            ring.AddCell<IRingCell>();
        ring.SetOffset(offset);
        var changes = 0;
        ring.OnSelectChange = () => changes++;
        ring.AlignGrid();
        var first = ring.ForeachCell().First();
        for (var frame = 0; frame < 6; frame++)
            stage.Step();
        Assert.Equal(offset + (front - offset) * 0.75f, first.Rotation, 0.01f);
        for (var frame = 0; frame < 7; frame++)
            stage.Step();
        Assert.Equal(front, first.Rotation, 0.01f);
        Assert.Equal((ring.ForeachCell().ElementAt(chosen), 1), (ring.SelectedCell, changes));
    }
}
