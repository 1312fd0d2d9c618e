using System.Numerics;

namespace Game.Play;

/// <summary>
/// Where everything of a building site stands, worked out from the building's extent: the walkway round it, the
/// brick heaps in front (one per creation point), the road with the vehicle stops, and the camera that frames it.
/// The camera looks along +Z, so "front" is the low-Z side.
/// </summary>
public sealed class SiteGeometry
{
    public const float WalkMargin = 1.6f;
    public const float OuterLane = 1.3f;
    public const float HeapDistance = 4.5f;
    public const float RoadDistance = 11f;
    public const float RoadHalfLength = 90f;

    /// <summary>How far a worker's body reaches past the lane it walks, and how tall it stands.</summary>
    private const float WorkerReach = 0.6f;
    private const float WorkerHeight = 1.8f;

    /// <summary>The share of the picture's half-width the lanes may use, leaving a rim of ground at the sides.</summary>
    private const float FrameFill = 0.97f;

    public SiteGeometry(BuildingStructure structure)
    {
        var min = structure.BoundsMin;
        var max = structure.BoundsMax;
        Center = new Vector3((min.X + max.X) * 0.5f, 0f, (min.Z + max.Z) * 0.5f);
        Height = MathF.Max(1f, max.Y);
        Walkway = new SitePerimeter(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)).Grown(WalkMargin);
        var front = Walkway.Min.Y - HeapDistance;
        var width = Walkway.Max.X - Walkway.Min.X;
        var points = Math.Max(1, structure.Points);
        Heaps = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            // One point stands a little left of centre (the vehicle stop is right of it); more spread along the front.
            var x = points == 1 ? Center.X - MathF.Min(3f, width * 0.2f) : Walkway.Min.X + width * (i + 0.5f) / points;
            Heaps[i] = new Vector3(x, 0f, front);
        }

        RoadZ = Walkway.Min.Y - RoadDistance;
        WorkerStop = new Vector3(Center.X + 2.5f, 0f, RoadZ);
        // The ad brick car turns off the road and stops right of the heaps, and obstacle boxes land at the front edge
        // of the building, behind and a little left of the first heap: both inside the frame, above the HUD's bottom
        // bar and clear of the side-game doors at its corners, and the box's label clear of the car's prompt.
        BrickCarStop = new Vector3(Walkway.Max.X - 1.5f, 0f, front + 0.5f);
        ItemPoint = new Vector3(Heaps[0].X - 1f, 0f, Walkway.Min.Y);
        HelicopterPad = new Vector3(Walkway.Min.X + 1.5f, 0f, front - 1.8f);
    }

    public Vector3 Center { get; }

    public float Height { get; }

    /// <summary>The inner lane workers walk round the building.</summary>
    public SitePerimeter Walkway { get; }

    public Vector3[] Heaps { get; }

    public float RoadZ { get; }

    /// <summary>Where delivery vehicles stop and workers get off.</summary>
    public Vector3 WorkerStop { get; }

    public Vector3 BrickCarStop { get; }

    /// <summary>Where the ad brick car leaves the road for its stop.</summary>
    public Vector3 BrickCarTurn => new(BrickCarStop.X, 0f, RoadZ);

    /// <summary>Where obstacle boxes appear.</summary>
    public Vector3 ItemPoint { get; }

    /// <summary>Where the temporary workers climb down from the hovering helicopter, between the heaps and the road.</summary>
    public Vector3 HelicopterPad { get; }

    /// <summary>Half the width the camera must show: the walkway plus the heaps and a little air.</summary>
    public float FrameHalfWidth => MathF.Max(Walkway.Max.X - Walkway.Min.X, Walkway.Max.Y - Walkway.Min.Y) * 0.5f + 1.5f;

    /// <summary>The camera's place relative to the rig at <see cref="Center"/>, and the point it looks at.</summary>
    public (Vector3 LocalPosition, Vector3 LookAt) CameraPlacement(float verticalFov, float aspect, float pitchDegrees)
    {
        var halfV = verticalFov * 0.5f * Engine.Mathf.Deg2Rad;
        var halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        var target = new Vector3(0f, Height * 0.45f, -2f);
        var byWidth = FrameHalfWidth / MathF.Tan(halfH);
        var byHeight = (Height * 0.62f + 2.5f) / MathF.Tan(halfV);
        var distance = MathF.Max(byWidth, byHeight) * 1.02f + FrameHalfWidth * 0.3f;
        var pitch = pitchDegrees * Engine.Mathf.Deg2Rad;
        var back = new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch));

        // The lanes' front corners are nearest the camera and so spread widest in the picture: step back until a
        // worker standing on any corner of the outer lane is inside the frame.
        var corners = LaneCorners().ToArray();
        for (var step = 0; step < 40 && !corners.All(c => InFrame(target + back * distance, target, MathF.Tan(halfH), MathF.Tan(halfV), c)); step++)
        {
            distance *= 1.04f;
        }

        return (target + back * distance, target);
    }

    /// <summary>Where a worker on the outer lane can stand at the lane's corners, head and feet, relative to <see cref="Center"/>.</summary>
    private IEnumerable<Vector3> LaneCorners()
    {
        var lane = Walkway.Grown(OuterLane + WorkerReach);
        foreach (var x in new[] { lane.Min.X, lane.Max.X })
        {
            foreach (var z in new[] { lane.Min.Y, lane.Max.Y })
            {
                yield return new Vector3(x - Center.X, 0f, z - Center.Z);
                yield return new Vector3(x - Center.X, WorkerHeight, z - Center.Z);
            }
        }
    }

    private static bool InFrame(Vector3 eye, Vector3 target, float tanHalfWidth, float tanHalfHeight, Vector3 point)
    {
        var forward = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var d = point - eye;
        var depth = Vector3.Dot(d, forward);
        return depth > 0f
            && MathF.Abs(Vector3.Dot(d, right)) <= depth * tanHalfWidth * FrameFill
            && MathF.Abs(Vector3.Dot(d, up)) <= depth * tanHalfHeight;
    }
}
