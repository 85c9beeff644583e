namespace Tarvelin;

/// <summary>Keys of the remote configuration; each reader unboxes the type noted beside it.</summary>
public enum EnumRemoteVariable
{
    open_ad_on_off = 0, // bool
    inter_ad_on_off_user_organic = 1, // bool
    inter_ad_on_off_user_paid = 2, // bool
    mrec_ad_on_off = 3, // bool
    banner_ad_on_off = 4, // bool
    native_ad_on_off = 5, // bool
    offline_play_on_off = 6, // bool
    rating_filter_on_off = 7, // bool
    inter_ad_capping_time_user_organic = 8, // long, seconds
    inter_ad_capping_time_user_paid = 9, // long, seconds
    open_ad_capping_time = 10, // long, seconds
    time_pause_to_show_AOA = 11, // long, seconds
    time_refresh_banner = 12, // long, seconds
    OPEN_AD_UNIT_ID = 13, // string
    NATIVE_AD_UNIT_ID = 14, // string
    MAX_MREC_AD_UNIT_ID = 15, // string
    time_auto_close_collap_banner = 16, // long, seconds
    time_auto_close_normal_banner = 17, // long, seconds
    INTER_IMAGE_AD_UNIT_ID = 18, // string
    BANNER_AD_UNIT_ID_COLLAPSIBLE = 19, // string
    collapsible_ad_on_off = 20, // bool
    inter_image_ad_on_off = 21, // bool
    time_refresh_native_ads = 22, // long
    open_ad_ingame_on_off = 23, // bool
    banner_native_on_off = 24, // bool
    banner_native_refresh_time = 25, // long, seconds
    banner_native_size_json = 26, // string (JSON)
    banner_native_time_capping_json = 27, // string (JSON)
    MEDIA_SOURCE_NON_ORGANIC = 28, // string (JSON array of media sources)
    BANNER_NATIVE_AD_UNIT_ID = 29, // string
    level_show_rate = 30, // long
    mrec_banner_on_off_user_organic = 31, // bool
    mrec_banner_on_off_user_paid = 32, // bool
    time_refresh_mrec_banner = 33, // long, seconds
    time_auto_close_mrec_banner = 34, // long, seconds
    force_update_game_info = 35, // string (JSON: isEnabled, minVersion)
    native_inter_frequency_capping = 36, // long
    level_show_inter = 37, // long
}
