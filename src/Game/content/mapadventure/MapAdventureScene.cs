using Engine;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>The map adventure's manager in the game scene, with its map, its reward lists and the item catalogue.</summary>
public static class MapAdventureScene
{
    public static MapAdventureManager BuildManager() =>
        new GameObject(nameof(MapAdventureManager)).AddComponent<MapAdventureManager>(m =>
        {
            m.rewardProfiles = MapRewardLists.Create();
            m.mapAdventureTemplate = MapAdventureTemplate.Create(m.rewardProfiles);
            m.inventoryProfile = InventoryCatalogue.Profile;
        });
}
