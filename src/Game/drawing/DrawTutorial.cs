/*
 * Plays a looping drawing hint from a list of points. Enabling the object starts IELoop, which
 * moves the hand and extends the line once per frame, segment by segment, then pauses and starts
 * over with an empty line. LateUpdate switches the object off on a press outside the UI.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The drawing hint: a hand traces a path while a line grows behind it, over and over, until the player touches.</summary>
public class DrawTutorial : Behaviour
{
    public LineRenderer? lineRenderer;

    public Transform? hand;

    public List<Vector3> points = [];

    public float timePerDistance = 1f;

    public WaitForSeconds wait1s = new(1f);

    protected override void OnEnable() => StartCoroutine(IELoop());

    public void AddPoint(Vector3 point)
    {
        if (lineRenderer == null) return;
        lineRenderer.positionCount++;
        lineRenderer.SetPosition(lineRenderer.positionCount - 1, point);
    }

    public void ClearLineRenderer()
    {
        if (lineRenderer != null) lineRenderer.positionCount = 0;
    }

    protected override void LateUpdate()
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI()) gameObject.SetActive(false);
    }

    private IEnumerator IELoop()
    {
        while (true)
        {
            ClearLineRenderer();
            for (var i = 0; i + 1 < points.Count; i++)
            {
                var from = points[i];
                var to = points[i + 1];
                var duration = Vector3.Distance(from, to) * timePerDistance;
                AddPoint(from);
                PlaceHand(from);
                // A segment of zero length has duration 0 and skips this loop, so the division
                // inside is not reached.
                for (var elapsed = 0f; elapsed < duration;)
                {
                    elapsed += Time.deltaTime;
                    // The clamp makes the last frame land exactly on the segment's end. Over a
                    // distance of 2 at 1 second per unit, 0.5 seconds gives a quarter of the way.
                    var point = from + Math.Clamp(elapsed / duration, 0f, 1f) * (to - from);
                    AddPoint(point);
                    PlaceHand(point);
                    yield return null;
                }
            }
            // Outside the segment loop, so a list with fewer than two points still yields instead
            // of spinning forever.
            yield return wait1s;
        }
    }

    private void PlaceHand(Vector3 point)
    {
        // Keeps the hand's own depth and takes only x and y from the path.
        if (hand != null) hand.localPosition = point with { Z = hand.localPosition.Z };
    }
}
