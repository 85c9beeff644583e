using System.Numerics;
using Engine;

namespace Game.Tests.arena;

/// <summary>A wall controller with two bare walls, 23 out to either side and closing to 7, each with its fence.</summary>
public static class PlainWalls
{
    public static WallController Controller()
    {
        var controller = new GameObject("walls").AddComponent<WallController>();
        controller.leftWall = Wall("left", -1f);
        controller.rightWall = Wall("right", 1f);
        return controller;
    }

    private static Wall Wall(string name, float side)
    {
        var wall = new GameObject(name).AddComponent<Wall>(w =>
        {
            w.initPos = new Vector3(23f * side, -9f, 0f);
            w.startPosY = 3f;
            w.targetPosX = 7f * side;
        });
        wall.fence = new GameObject("fence", wall.transform).transform;
        return wall;
    }
}
