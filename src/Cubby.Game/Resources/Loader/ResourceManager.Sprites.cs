namespace Cubby.Resources;

// Pictures by the names that the board's tables give them, found in our own art.
static partial class ResourceManager
{
    const string BorderFolder = "images/game_show/";

    // The board's border pieces by number, each with the cells round its middle that belong to the board.
    static readonly (string Name, string Cells)[] BorderPieces =
    [
        ("borders_1", "tr"),
        ("borders_2_1", "tl:tr"),
        ("borders_3_1", "tl"),
        ("borders_4_1", "tr:br"),
        ("borders_5_1", "tl:tr:bl:br"),
        ("borders_6_1", "tl:bl"),
        ("borders_7_1", "br"),
        ("borders_8_1", "bl:br"),
        ("borders_9_1", "bl"),
        ("borders_10_1", "tr"),
        ("cross_borders_1", "tl:br"),
        ("cross_borders_2", "tr:bl"),
        ("interior_borders_1", "tl:tr:br"),
        ("interior_borders_3", "tl:tr:bl"),
        ("interior_borders_7", "tr:bl:br"),
        ("interior_borders_9", "tl:bl:br"),
    ];

    // Goals whose icon is an item's own picture, as the boosters' are.
    static readonly Dictionary<string, string> ItemGoalIcons = Const
        .ColorsName.Select((colour, index) => KeyValuePair.Create($"SolidColor{index + 1}", $"items/cube:{colour}"))
        .Append(KeyValuePair.Create("EasyBomb", "items/easybomb"))
        .Append(KeyValuePair.Create("C4", "items/c4"))
        .Append(KeyValuePair.Create("TNT", "items/tnt"))
        .Append(KeyValuePair.Create("MagicHat", "items/bread_maker"))
        .ToDictionary();

    // The names under which the tables know pictures of our own art, beside those of art/aliases.json.
    static IEnumerable<KeyValuePair<string, string>> TableSpriteNames() =>
        BorderPieces
            .Select(piece => KeyValuePair.Create(BorderFolder + piece.Name, "board/border:" + piece.Cells))
            .Concat(LevelSpriteNames())
            .Concat(
                Const
                    .GOAL_RES.Where(icon => icon.Value.Length > 0)
                    .Select(icon =>
                        KeyValuePair.Create(icon.Value, ItemGoalIcons.GetValueOrDefault(icon.Key, "goals/" + icon.Key))
                    )
            )
            .Concat(StyledGoalCubes())
            .Concat(GoalPieceNames())
            .Concat(VkConst.PROP_RES.Select(prop => KeyValuePair.Create(prop.Value, PropPictures.Of(prop.Key))));

    // The cube colours' goal icons in the styles "A" and "B" (their names end in the style), each the cube of that style.
    static IEnumerable<KeyValuePair<string, string>> StyledGoalCubes() =>
        from style in new[] { "A", "B" }
        from colour in Const.GOAL_CUBE_NAME.Index()
        select KeyValuePair.Create(
            Const.GOAL_RES[colour.Item] + style,
            $"items/cube:{Const.ColorsName[colour.Index]}:plain:{style}"
        );

    // The pieces that fly to a goal go by the last part of its icon's name, the cubes' followed by their style.
    static IEnumerable<KeyValuePair<string, string>> GoalPieceNames() =>
        Const
            .GOAL_RES.Values.Where(icon => icon.Length > 0)
            .Select(icon => KeyValuePair.Create(LastPart(icon), icon))
            .Where(piece => !Pictures.Aliases.ContainsKey(piece.Key) && !Const.GOAL_DROP_CUBE_NAME.Contains(piece.Key))
            .Concat(
                Const.GOAL_DROP_CUBE_NAME.SelectMany(
                    (name, index) =>
                        LayerConfigModel.CubeStyles.Select(style =>
                            KeyValuePair.Create(name + style, $"items/cube:{Const.ColorsName[index]}:plain:{style}")
                        )
                )
            );

    static Picture?[]? borderSprites;

    /// <summary>Lets every lookup of a picture find it by the names that the tables give it.</summary>
    public static void RegisterSpriteNames() => Pictures.AddAliases(TableSpriteNames());

    /// <summary>The names of the board's border pieces, by number.</summary>
    public static IEnumerable<string> BorderSpriteNames => BorderPieces.Select(piece => piece.Name);

    // A picture by its name or alias, in a skin's folder or in the base skin; null when our art has none.
    static Picture? FindSprite(string path) => Pictures.Find(path) ?? Pictures.Find(SkinFolder().Replace(path, ""));

    /// <summary>
    /// A picture from the skin folder that the player's A/B assignment gives a group of assets, such as the cubes'
    /// "SolidColorImageGroup", the rockets' and bombs' "BombBootsterResource" or the lobby's "hall_top"; the base skin has
    /// what that folder lacks.
    /// </summary>
    public static Picture GetSkinSprite(string group, string name) =>
        SpriteInFolder(
            ShellFacade.PageSkins.Contains(group)
                ? ABStrategyModel.Instance.GetSkinStr(group)
                : ShellFacade.Instance.GetSkinLocation(group),
            name
        );

    static Picture SpriteInFolder(string folder, string name) =>
        folder != BaseSkin
            ? LoadSprite(folder + Pictures.Aliases.GetValueOrDefault(name, name)) ?? Pictures.Get(name)
            : Pictures.Get(name);

    /// <summary>
    /// A prop's icon by the prop table under the player's booster set: the rocket's and the bomb's in their skin, the
    /// others, and those of the alternative set, in the ordinary one. A prop that the table gives no icon has our own.
    /// </summary>
    public static Picture GetPropRes(int propId)
    {
        var styled = PropPictures.Styled(propId);
        var group = styled is VkConst.PROP_ID.ROCKET or VkConst.PROP_ID.BOMB
            ? VkConst.ABStrategyType.BombBootsterResource
            : "";
        return GetSkinSprite(group, VkConst.PROP_RES.GetValueOrDefault(styled) ?? PropPictures.Of(styled));
    }

    /// <summary>The board's border pieces, loaded once until the scene ends.</summary>
    public static void PreloadBorderSprites()
    {
        if (borderSprites is { Length: > 0 })
            return;
        var folder = ShellFacade.Instance.GetSkinLocation("") + BorderFolder;
        borderSprites = [.. BorderSpriteNames.Select(name => LoadSprite(folder + name))];
    }

    public static Picture? GetBorderSprite(int index)
    {
        PreloadBorderSprites();
        return borderSprites![index];
    }

    /// <summary>Forgets the border pieces, which the next scene loads again.</summary>
    public static void ReleaseSprite()
    {
        borderSprites = null;
        spritePool.Clear();
    }
}
