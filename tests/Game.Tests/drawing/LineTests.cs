/*
 * Drives a Line through adding, removing and clearing points on a headless host, and reads each
 * result back from the LineRenderer handed to it at creation.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.drawing;

public class LineTests
{
    [Fact]
    public void The_line_renderer_follows_the_points_and_clears_to_two_points_at_the_origin()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Line");
        var renderer = go.AddComponent<LineRenderer>();
        var line = go.AddComponent<Line>(l => l.lineRenderer = renderer);

        line.UpdateLine(new Vector3(1f, 1f, 0f));
        // Only 0.02 away from the previous point, so it leaves no extra vertex: after three
        // updates the renderer still holds 2 positions and the length is 2 - 1 = 1.
        line.UpdateLine(new Vector3(1.02f, 1f, 0f));
        line.UpdateLine(new Vector3(2f, 1f, 0f));

        Assert.Equal(Line.DrawingCapVertices, renderer.numCapVertices);
        Assert.Equal(2, renderer.positionCount);
        Assert.Equal(new Vector3(2f, 1f, 0f), renderer.GetPosition(1));
        Assert.Equal(1f, line.CalculateLength(), 5);
        line.RemoveLastPoint();
        Assert.Equal(1, renderer.positionCount);

        line.Clear();
        Assert.Null(line.pointList);
        Assert.Equal(0, renderer.numCapVertices);
        Assert.Equal(2, renderer.positionCount);
        Assert.Equal(Vector3.Zero, renderer.GetPosition(1));
    }
}
