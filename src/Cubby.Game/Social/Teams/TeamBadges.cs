namespace Cubby.Social;

/// <summary>The badges from which a team's founder chooses.</summary>
static class TeamBadges
{
    public const string Default = "social";

    /// <summary>Ten symbols, then countries and regions. The spellings are the wire's.</summary>
    public static readonly string[] Names = """
        Sword Spade Music Lighting Leaf Clover Cloud Crown Bone Basketball
        africa argentina australia austria belgium brazil canada chile china colombia craotia czech denmark egypt england
        finland france germany greece hongkong india indonesia ireland israel italy japan katar korea kuveyt malaysia
        mexico netherlands norway philippines poland portugal romania russia singapore spain sweden switzerland taiwan
        thailand turkey uae uk ukraine us venezuela
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The name of a badge's picture, in the player's skin when it has one. Other players choose the badges, so an unknown one gets the default.</summary>
    public static string PictureOf(string badge) =>
        ResourceManager.LoadSprite(ResourceManager.GetTeamBadge(Names.Contains(badge) ? badge : Default))?.Name
        ?? VkConst.TeamBadgePos + Default;

    public static Node Create(float side, out Image sign) => Kit.Picture(PictureOf(Default), side, side).Bind(out sign);

    public static void ShowBadge(this Image sign, string badge) => sign.Show(PictureOf(badge));
}
