/*
 * Builds the process-wide object in two stages. The service components are added first, as the
 * dictionary that maps service types to them is being filled, and Global is added last, so the
 * registry it receives is already complete. League, Quest, Audio and Inventory get their profiles
 * in the callback passed to AddComponent; Vibration and Shop are added without any set-up here.
 */
using Engine;
using Engine.Storage;
using Tarvelin.Audio;
using Tarvelin.League;
using Tarvelin.Quest;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>The "[Global]" resource: the registry and the six services that live for the whole process.</summary>
public static class GlobalTemplate
{
    public static Template Create() => Template.Of(Global.ResourceName, go =>
    {
        var services = new SerializableDictionary<Global.ServiceType, Component>
        {
            [Global.ServiceType.Vibration] = go.AddComponent<VibrationManager>(),
            [Global.ServiceType.League] = go.AddComponent<LeagueManager>(l => l.leagueProfileManager = LeagueProfiles.Shared),
            [Global.ServiceType.Quest] = go.AddComponent<QuestManager>(q => q.questProfileManager = QuestProfiles.Shared),
            [Global.ServiceType.Shop] = go.AddComponent<ShopManager>(),
            [Global.ServiceType.Audio] = go.AddComponent<AudioManager>(a =>
            {
                a.audioProfile = GameAudioProfile.Shared;
                a.musicVolume = SoundLevels.Music;
                a.soundVolume = SoundLevels.Effects;
            }),
            [Global.ServiceType.Inventory] = go.AddComponent<InventoryManager>(i => i.inventoryProfile = InventoryCatalogue.Profile),
        };
        go.AddComponent<Global>(global => global.services = services);
    });
}
