namespace Cubby.Frame;

/// <summary>Sticks one of ten arrangements of keepsakes round its node, as on a page of a scrapbook.</summary>
sealed class DecorationRandom : Component
{
    const float Side = 110;

    // The pieces by their names, which stand on the nodes so that a window finds them, each stuck on at its own slant.
    static readonly Dictionary<string, (string Picture, float Tilt)> Pieces = new()
    {
        ["character1"] = ("images/House/person/cubby", -6),
        ["character2"] = ("images/House/person/poppy", 5),
        ["character3"] = ("images/House/person/milo", -4),
        ["film1"] = ("props/photo", 8),
        ["film2"] = ("props/frame", -9),
        ["sticker1"] = ("kit/star", 12),
        ["sticker2"] = ("props/heart", -10),
        ["sticker3"] = ("props/goodluck", 7),
    };

    static readonly (string Piece, float X, float Y)[][] Groups =
    [
        [("character1", -260, 0), ("film1", 220, 40)],
        [("character1", -260, 80), ("sticker1", 250, -180)],
        [("character2", 260, -160), ("sticker2", -230, 0)],
        [("character2", 260, -160), ("sticker3", -250, 50)],
        [("character3", 260, 150), ("sticker1", -260, -180)],
        [("character3", 260, 150), ("film1", -230, -110)],
        [("film1", -230, -110), ("sticker3", 230, 50)],
        [("film2", 250, -130), ("sticker2", -230, 0)],
        [("character3", -260, 80), ("film1", 190, 35), ("sticker3", 230, -60)],
        [("character2", 260, -160), ("film2", -230, -40), ("sticker2", -230, 60)],
    ];

    protected override void OnCreate()
    {
        foreach (var (piece, x, y) in Rng.Cosmetic.Pick(Groups))
            Node.Add(Kit.Picture(Pieces[piece].Picture, Side).Named(piece).At(x, y).Rotated(Pieces[piece].Tilt));
    }
}
