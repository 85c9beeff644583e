using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Tarvelin;

namespace Game.Tests.Arena;

public class TieBreakWallsTests
{
    private sealed class Deaths : IEventListenersWithData
    {
        public List<CartType> Heard { get; } = [];

        public void EventUpdate<T>(EventData<T> eventData)
        {
            if (eventData is EventData<CartType> { eventID: EventID.Die } die) Heard.Add(die.data);
        }
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-0.4f, 6f)]
    [InlineData(0.4f, 8f)]
    public void ASeatAnywhereBetweenTheClosedWallsIsReachedByTheirSpikes(float x, float y)
    {
        using var world = new CombatWorld();
        var deaths = new Deaths();
        world.Bus.Subscribe(EventID.Die, deaths);
        var walls = TieBreakWalls.Build();
        world.Host.Step();
        walls.Init();
        world.Host.Step();
        var seat = new GameObject("Seat") { tag = Tag.Seat };
        seat.transform.position = new Vector3(x, y, 0f);
        seat.AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
        seat.AddComponent<BoxCollider2D>(b => b.size = new Vector2(0.9f, 1.1f));
        seat.AddComponent<Seat>(s => s.cartType = CartType.Bot);
        walls.Active(0.2f, 1f);
        world.Host.RunFor(1.5f);
        Assert.NotEmpty(deaths.Heard);
        Assert.All(deaths.Heard, d => Assert.Equal(CartType.Bot, d));
    }
}
