/*
 * Builds the table of remote variables with the value each has before anything else is supplied.
 * Create lists one entry per key, and the helpers Bool, Long and Text turn a key and a value into
 * a RemoteVariableInfo. Each helper sets the type tag together with the one default field that
 * belongs to it, so the two cannot disagree. Every call to Create gives a new object with new
 * entries.
 */
using static Tarvelin.RemoteVariableInfo;

namespace Tarvelin;

/// <summary>The shipped remote variables: every key the game reads, with its type and the default it ships with.</summary>
public static class RemoteVariableProfile
{
    /// <summary>
    /// A JSON array kept as one string, because the table has only boolean, long and string
    /// defaults; whoever reads MEDIA_SOURCE_NON_ORGANIC has to parse it. The raw literal keeps the
    /// quotes unescaped, so an edit must leave valid JSON.
    /// </summary>
    public const string PaidMediaSources = """["googleadwords_int","Facebook Ads","tiktokglobal_int","unityads_int","applovin_int","mintegral_int"]""";
    /// <summary>
    /// A JSON object in a string, used as the default of force_update_game_info; with isEnabled
    /// false the default leaves the feature off.
    /// </summary>
    public const string UpdateInfoOff = """{"isEnabled":false,"minVersion":"1.0.0"}""";

    /// <summary>
    /// To add a variable, add its enum member and one line here through the helper of its type. The
    /// numbers are plain defaults, with no range check or unit applied.
    /// </summary>
    public static RemoteVariableInfoSO Create() => new()
    {
        _remoteVariableInfos =
        [
            Bool(EnumRemoteVariable.open_ad_on_off, true),
            Bool(EnumRemoteVariable.inter_ad_on_off_user_organic, true),
            Bool(EnumRemoteVariable.inter_ad_on_off_user_paid, true),
            Bool(EnumRemoteVariable.mrec_ad_on_off, false),
            Bool(EnumRemoteVariable.banner_ad_on_off, false),
            Bool(EnumRemoteVariable.native_ad_on_off, false),
            Bool(EnumRemoteVariable.offline_play_on_off, false),
            Bool(EnumRemoteVariable.rating_filter_on_off, true),
            Long(EnumRemoteVariable.inter_ad_capping_time_user_organic, 30),
            Long(EnumRemoteVariable.inter_ad_capping_time_user_paid, 20),
            Long(EnumRemoteVariable.open_ad_capping_time, 60),
            Long(EnumRemoteVariable.time_pause_to_show_AOA, 30),
            Long(EnumRemoteVariable.time_refresh_banner, 30),
            Text(EnumRemoteVariable.OPEN_AD_UNIT_ID, "local-app-open"),
            Text(EnumRemoteVariable.NATIVE_AD_UNIT_ID, "local-native"),
            Text(EnumRemoteVariable.MAX_MREC_AD_UNIT_ID, "local-mrec"),
            Long(EnumRemoteVariable.time_auto_close_collap_banner, 20),
            Long(EnumRemoteVariable.time_auto_close_normal_banner, 20),
            Text(EnumRemoteVariable.INTER_IMAGE_AD_UNIT_ID, "local-interstitial-image"),
            Text(EnumRemoteVariable.BANNER_AD_UNIT_ID_COLLAPSIBLE, "local-banner-collapsible"),
            Bool(EnumRemoteVariable.collapsible_ad_on_off, false),
            Bool(EnumRemoteVariable.inter_image_ad_on_off, false),
            Long(EnumRemoteVariable.time_refresh_native_ads, 30),
            Bool(EnumRemoteVariable.open_ad_ingame_on_off, true),
            Bool(EnumRemoteVariable.banner_native_on_off, false),
            Long(EnumRemoteVariable.banner_native_refresh_time, 30),
            Text(EnumRemoteVariable.banner_native_size_json, """{"width":320,"height":50}"""),
            Text(EnumRemoteVariable.banner_native_time_capping_json, """{"seconds":30}"""),
            Text(EnumRemoteVariable.MEDIA_SOURCE_NON_ORGANIC, PaidMediaSources),
            Text(EnumRemoteVariable.BANNER_NATIVE_AD_UNIT_ID, "local-banner-native"),
            Long(EnumRemoteVariable.level_show_rate, 5),
            Bool(EnumRemoteVariable.mrec_banner_on_off_user_organic, false),
            Bool(EnumRemoteVariable.mrec_banner_on_off_user_paid, false),
            Long(EnumRemoteVariable.time_refresh_mrec_banner, 30),
            Long(EnumRemoteVariable.time_auto_close_mrec_banner, 10),
            Text(EnumRemoteVariable.force_update_game_info, UpdateInfoOff),
            Long(EnumRemoteVariable.native_inter_frequency_capping, 0),
            Long(EnumRemoteVariable.level_show_inter, 3),
        ],
    };

    /// <summary>
    /// The name is the enum member's own spelling, so renaming a member also changes the key
    /// string. Bool(open_ad_on_off, true) gives the name "open_ad_on_off", the tag BooleanValue and
    /// the default true.
    /// </summary>
    private static RemoteVariableInfo Bool(EnumRemoteVariable key, bool value) =>
        new() { Name = key.ToString(), TypeVariable = EnumVariable.BooleanValue, DefaultValueBoolean = value };

    /// <summary>
    /// Whole-number literals widen to long here: Long(level_show_inter, 3) gives the tag LongValue
    /// and DefaultValueLong 3, and leaves the boolean and string defaults unset.
    /// </summary>
    private static RemoteVariableInfo Long(EnumRemoteVariable key, long value) =>
        new() { Name = key.ToString(), TypeVariable = EnumVariable.LongValue, DefaultValueLong = value };

    /// <summary>
    /// Carries plain text and JSON alike; the StringValue tag does not tell them apart, so the
    /// reader must know which keys hold JSON.
    /// </summary>
    private static RemoteVariableInfo Text(EnumRemoteVariable key, string value) =>
        new() { Name = key.ToString(), TypeVariable = EnumVariable.StringValue, DefaultValueString = value };
}
