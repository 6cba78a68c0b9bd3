namespace TimberTrail.Platform.Physics;

/// <summary>
/// Parents before children: a dynamic bone written back after its child would drag the child off the pose
/// its own body just gave it.
/// </summary>
internal sealed class HierarchyDepthOrder : IComparer<Collider>
{
    public static readonly HierarchyDepthOrder Instance = new();

    public int Compare(Collider? x, Collider? y) => x!.Depth.CompareTo(y!.Depth);
}
