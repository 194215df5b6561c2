namespace Cubby.Frame;

/// <summary>Sticks one of ten arrangements of keepsakes round its node, as on a page of a scrapbook.</summary>
sealed class DecorationRandom : Component
{
    const float Side = 110;
    const float MostTilt = 14;
    const string Character1 = "images/House/person/cubby";
    const string Character2 = "images/House/person/poppy";
    const string Character3 = "images/House/person/milo";
    const string Film1 = "props/photo";
    const string Film2 = "props/frame";
    const string Sticker1 = "kit/star";
    const string Sticker2 = "props/heart";
    const string Sticker3 = "props/goodluck";

    static readonly (string Picture, float X, float Y)[][] Groups =
    [
        [(Character1, -260, 0), (Film1, 220, 40)],
        [(Character1, -260, 80), (Sticker1, 250, -180)],
        [(Character2, 260, -160), (Sticker2, -230, 0)],
        [(Character2, 260, -160), (Sticker3, -250, 50)],
        [(Character3, 260, 150), (Sticker1, -260, -180)],
        [(Character3, 260, 150), (Film1, -230, -110)],
        [(Film1, -230, -110), (Sticker3, 230, 50)],
        [(Film2, 250, -130), (Sticker2, -230, 0)],
        [(Character3, -260, 80), (Film1, 190, 35), (Sticker3, 230, -60)],
        [(Character2, 260, -160), (Film2, -230, -40), (Sticker2, -230, 60)],
    ];

    protected override void OnCreate()
    {
        foreach (var (picture, x, y) in Rng.Cosmetic.Pick(Groups))
            Node.Add(Kit.Picture(picture, Side).At(x, y).Rotated(Rng.Cosmetic.Range(-MostTilt, MostTilt)));
    }
}
