using Engine.UI;
using Tarvelin.League;
using Tarvelin.Quest;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// The generated art the game scene's screens and templates use on their first build, one model set or picture a
/// step; every piece is kept once made, so later builds find it ready.
/// </summary>
public static class GameSceneArt
{
    public static IEnumerable<object?> Steps()
    {
        yield return CharacterLooks.Parts;
        yield return HatDesigns.Parts;
        yield return WheelDesigns.Parts;
        foreach (var step in CartArt.MakeShared()) yield return step;
        var art = CartArt.Shared;
        yield return ScreenIcons.Avatar(player: true);
        yield return ScreenIcons.Avatar(player: false);
        foreach (var skinID in SkinIDs(art)) yield return SkinIcons.For(skinID);
        foreach (var type in Enum.GetValues<QuestType>()) yield return QuestIcons.For(type);
        foreach (var type in Enum.GetValues<LeagueType>()) yield return LeagueBadges.For(type);
        yield return LeagueBadges.Higher();
        yield return LeagueBadges.Medals();
        yield return EmojiSprites.Win;
        yield return EmojiSprites.Lose;
        foreach (var step in ScreenPictures()) yield return step;
        foreach (var kind in Enum.GetValues<IconKind>()) yield return SpriteFactory.Icon(kind);
        yield return CharacterRig.BoneMeshes;
        foreach (var type in Enum.GetValues<ShotType>()) yield return ShotIcons.For(type);
        yield return CartSounds.BallPop();
        yield return CartSounds.DrawScratch();
        yield return CartSounds.EngineRev();
    }

    /// <summary>The icons of the frame around the screens, the home page, the upgrades and the battle's end.</summary>
    private static IEnumerable<object?> ScreenPictures()
    {
        foreach (var type in Enum.GetValues<NavType>()) yield return ScreenIcons.Tab(type);
        yield return ScreenIcons.LevelFrames();
        yield return MapButtonLayout.MapIcon();
        yield return ShopCardLayout.AdvertMark();
        foreach (var type in Enum.GetValues<UpgradeType>()) yield return ProgressionIcons.Of(type);
        yield return ProgressionIcons.Career();
        yield return ProgressionIcons.Advert();
        yield return ScreenIcons.Replay();
        yield return ScreenIcons.Flame();
        yield return ScreenIcons.Skull();
    }

    /// <summary>Every skin drawn from a model: the league avatars (the characters) first.</summary>
    private static IEnumerable<int> SkinIDs(CartArt art)
    {
        for (var i = 0; i < art.CharacterMeshes.Length; i++) yield return (int)SkinType.Character + i;
        for (var i = 1; i <= art.HatMeshes.Length; i++) yield return (int)SkinType.Hat + i;
        for (var i = 0; i < art.WheelMeshes.Length; i++) yield return (int)SkinType.Wheel + i;
        for (var i = 0; i < art.BallMeshes.Length; i++) yield return (int)SkinType.Ball + i;
    }
}
