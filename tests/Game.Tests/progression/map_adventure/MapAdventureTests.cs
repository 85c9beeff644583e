/*
 * Exercises the map adventure in the real game scene: when it is offered, how its tiles, chests
 * and character reflect the player's level, how it scrolls and closes, and the walk after a win.
 * AtLevel prepares a scene at a given level, and Manager looks up the service on the global
 * object, so a scene must exist before Manager is used. Level 10 corresponds to tile index 0,
 * which is why tests convert between the two by adding 10. The last test needs no scene and checks
 * only how a reward list limits its ids.
 */
using System.Numerics;
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.MapAdventure;

namespace Game.Tests.progression.map_adventure;

public class MapAdventureTests
{
    /// <summary>
    /// The introduction counts as seen by default; otherwise its popup would open over the home
    /// page at level 10 and get in the way of the other tests.
    /// </summary>
    private static ScreenScene AtLevel(int level, bool introSeen = true) => new(d =>
    {
        d.LevelIndex = level;
        d.ShowMapAdventureInfo = introSeen;
    });

    private static MapAdventureManager Manager => Global.Instance!.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager)!;

    /// <summary>
    /// The cases sit on both sides of each limit. Level 40 is the odd one: the map still exists,
    /// but the home page no longer offers its button.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, true)]
    [InlineData(39, true, true)]
    [InlineData(40, true, false)]
    [InlineData(41, false, false)]
    public void The_map_is_offered_from_level_10_and_its_home_button_until_39(int level, bool map, bool button)
    {
        using var screens = AtLevel(level);
        Assert.Equal(map, Manager.EnableMapAdventure);
        Assert.Equal(button, screens.Home.mapAdventureButton!.gameObject.activeSelf);
        // The map object itself must be missing, not just hidden, when the feature is off.
        Assert.Equal(map, Manager.mapAdventure != null);
    }

    /// <summary>
    /// Open chests are the tile index divided by five, rounded down: 4 gives 0, 5 gives 1, 12 gives
    /// 2 and 30 gives 6.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    [InlineData(30, 6)]
    public void Opened_from_home_the_map_shows_the_tiles_passed_the_current_one_and_a_chest_per_five_levels(int mapIndex, int openChests)
    {
        using var screens = AtLevel(10 + mapIndex);
        // The event opens the map without the home button, which is hidden at level 40, the case
        // with tile index 30.
        screens.Notify(EventID.OpenMapAdventure);
        var map = Manager.mapAdventure!;
        // On failure the message shows the last eight log entries, which may tell why the map
        // stayed closed.
        Assert.True(map.gameObject.activeSelf, string.Join("\n", screens.Host.Log.Entries.TakeLast(8).Select(e => e.ToString())));
        Assert.False(screens.Home.gameObject.activeSelf);
        for (var i = 0; i < map.levels.Length; i++)
        {
            // With index 12, tiles 0 to 11 are passed, 12 is current and the rest are coming.
            var expected = i < mapIndex ? MALevel.LevelState.Pass : i == mapIndex ? MALevel.LevelState.Current : MALevel.LevelState.Coming;
            Assert.Equal(expected, map.levels[i].State);
            Assert.Equal((i + 1).ToString(), map.levels[i].levelText!.text);
        }
        Assert.Equal(openChests, map.chests.Count(c => c.IsOpen));
        // Only X and Z are compared, to three decimals; the character's height may differ from the
        // tile's.
        var tile = map.levels[mapIndex].transform.position;
        Assert.Equal(tile.X, map.character.transform.position.X, 3);
        Assert.Equal(tile.Z, map.character.transform.position.Z, 3);
    }

    [Fact]
    public void The_exit_button_closes_the_map_and_brings_the_home_page_back()
    {
        using var screens = AtLevel(20);
        Assert.True(screens.Tapper.Tap(screens.Home.mapAdventureButton!.GetComponentInChildren<Engine.UI.Button>()));
        var map = Manager.mapAdventure!;
        Assert.True(map.gameObject.activeSelf);
        // The base panel with the navigation bar gives way to the map as well, and must return
        // with the home page.
        Assert.False(screens.Base.gameObject.activeSelf);
        screens.Host.Step();
        Assert.True(screens.Tapper.Tap(map.exitButton));
        Assert.False(map.gameObject.activeSelf);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        Assert.True(screens.Base.gameObject.activeSelf);
    }

    [Fact]
    public void A_vertical_drag_scrolls_the_trail_within_its_ends()
    {
        using var screens = AtLevel(12);
        screens.Notify(EventID.OpenMapAdventure);
        screens.Host.Step(2);
        var map = Manager.mapAdventure!;
        var drag = map.interaction!.GetComponent<DragCameraVertical>()!;
        var start = map.cameraGrip.position.Z;
        var from = new Vector2(Screen.width / 2f, Screen.height * 0.7f);
        // Ten frames of 40 pixels each move the finger 400 pixels towards lower y, which raises
        // the camera's Z.
        screens.Drag(1, from, new Vector2(0f, -40f), frames: 10);
        Assert.True(map.cameraGrip.position.Z > start);
        // Twenty swipes the other way, 500 pixels each, push far more than the first drag moved,
        // so the camera must run into its lower end.
        for (var i = 0; i < 20; i++)
        {
            screens.Host.Input.FingerDown(1, from - new Vector2(0f, 400f));
            screens.Host.Step();
            screens.Host.Input.FingerMove(1, from);
            screens.Host.Step();
            screens.Host.Input.FingerMove(1, from + new Vector2(0f, 100f));
            screens.Host.Step();
            screens.Host.Input.FingerUp(1);
            screens.Host.Step();
        }
        // Lets any remaining glide die out, so that the camera rests exactly on minZ with no speed
        // left.
        screens.Host.RunFor(2f);
        Assert.Equal(drag.minZ, map.cameraGrip.position.Z, 3);
        Assert.Equal(0f, drag.velocityZ);
    }

    [Fact]
    public void The_first_start_at_level_10_shows_the_introduction_once()
    {
        using var screens = AtLevel(10, introSeen: false);
        Assert.IsType<MAIntroductionCanvas>(screens.UI.CurrentPopup);
        // Reads the file rather than the live record: the flag must be saved as soon as the popup
        // shows, before it is closed.
        Assert.True(SaveFiles.Current.Load<Data>(DataController.FileName).ShowMapAdventureInfo);
        Assert.True(screens.Tap(screens.UI.CurrentPopup!, "CloseButton"));
        // A second scene start reads the saved flag, so no popup may come up this time.
        screens.Host.LoadScene(GameScene.Create());
        screens.Host.Step(2);
        Assert.Null(UIManager.Instance!.CurrentPopup);
    }

    [Fact]
    public void Winning_at_level_10_walks_the_character_from_tile_1_to_tile_2_then_loads_the_next_match()
    {
        using var screens = AtLevel(10);
        screens.Notify(EventID.Play);
        screens.Host.Step();
        // The argument is the losing side, so the player wins and the win reward view follows.
        screens.Scene.Decide(CartType.Bot);
        screens.Host.RunFor(0.5f);
        Assert.True(screens.Tap(screens.Current<EndGameCanvas>().winRewardView!, "NextButton"));
        var map = Manager.mapAdventure!;
        Assert.True(map.IsMoving);
        // The exit is hidden during the walk, so the player cannot leave before the next match
        // loads.
        Assert.False(map.exitButton!.activeSelf);
        Assert.Equal(MALevel.LevelState.Coming, map.levels[1].State);
        var from = map.levels[0].transform.position.Z;
        var to = map.levels[1].transform.position.Z;
        screens.Host.RunFor(0.5f);
        // Half a second in, the character must be strictly between the tiles; the 0.01 margins
        // rule out both a late start and a jump.
        Assert.InRange(map.character.transform.position.Z, from + 0.01f, to - 0.01f);
        screens.Host.RunFor(1f);
        Assert.Equal(to, map.character.transform.position.Z, 3);
        // Tile states change on arrival: the second tile was still coming when the walk began.
        Assert.Equal(MALevel.LevelState.Current, map.levels[1].State);
        Assert.Equal(MALevel.LevelState.Pass, map.levels[0].State);
        // About four seconds after the tap the walk is over and the next match is loading.
        screens.Host.RunFor(2.5f);
        Assert.False(map.IsMoving);
        Assert.True(TransitionScene.Instance!.IsLoading);
    }

    /// <summary>
    /// The amount is held between 1 and the list's length: 0 and -3 both give one id, and 50 gives
    /// all four.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(2, 2)]
    [InlineData(50, 4)]
    public void A_reward_list_gives_its_first_ids_at_least_one_and_at_most_all(int amount, int count)
    {
        // The ids are deliberately out of numeric order, so a result that sorted them would fail.
        var list = new MARewardProfileSO { idsInInventory = [10004, 10001, 10009, 10002] };
        Assert.Equal(list.idsInInventory.Take(count), list.GetIDs(amount));
    }
}
