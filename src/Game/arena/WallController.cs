/*
 * Passes each call on to both walls, skipping one that is not set; the walls hold their own
 * positions and sequences. Init resets them, Active starts them and Stop halts them.
 */
using Engine;

/// <summary>The two tie-break walls, moved together.</summary>
public class WallController : Behaviour
{
    public Wall? leftWall;

    public Wall? rightWall;

    public Transform? LeftWall => leftWall != null ? leftWall.transform : null;

    public Transform? RightWall => rightWall != null ? rightWall.transform : null;

    public void Init()
    {
        if (leftWall != null) leftWall.Init();
        if (rightWall != null) rightWall.Init();
    }

    public void Stop()
    {
        if (leftWall != null) leftWall.Stop();
        if (rightWall != null) rightWall.Stop();
    }

    public void Active(float timeToAppear, float timeToMove)
    {
        // Both get the same durations, so their stages run side by side.
        if (leftWall != null) leftWall.Show(timeToAppear, timeToMove);
        if (rightWall != null) rightWall.Show(timeToAppear, timeToMove);
    }
}
