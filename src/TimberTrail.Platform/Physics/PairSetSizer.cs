using System.Reflection;
using Jitter2.Collision;
using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Keeps the broad phase's set of overlapping pairs near the size our worlds need. Jitter2 2.13 never makes that
/// open-addressed table smaller than 16,384 slots and walks every slot in each step's narrow phase, which in a
/// scene with a hundred pairs costs more than testing them. The table has no setting for it, so its own
/// private resize is called: down to <see cref="FloorSlots"/> when the world is made, and down again once the
/// pairs have stayed few for a while after a peak made Jitter2 grow it — but never below room for the most pairs
/// the world has had since its build. Jitter2 grows the table straight to its 16,384-slot minimum (a new array on the
/// large-object heap), so a scene that swings between a few pairs and many (an endless stretch spawning ahead and
/// letting go behind) would otherwise get a new table at every swing, up and down, all of it garbage. Growing stays
/// Jitter2's own business.
/// </summary>
internal sealed class PairSetSizer
{
    /// <summary>Room for 512 pairs before Jitter2 grows the table; the busiest scenes we build stay below that.</summary>
    public const int FloorSlots = 1024;

    /// <summary>About five seconds of quiet steps before a shrink, so a scene swinging around a size does not keep reallocating.</summary>
    private const int QuietStepsBeforeShrink = 300;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    private readonly DynamicTree _tree;
    private readonly Action<int>? _resize;
    private int _quietSteps;
    private int _peakPairs;
    private bool _stepped;

    public PairSetSizer(DynamicTree tree)
    {
        _tree = tree;
        var set = PairsField?.GetValue(tree);
        var method = set?.GetType().GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);
        if (method != null) _resize = (Action<int>)method.CreateDelegate(typeof(Action<int>), set);
        _resize?.Invoke(FloorSlots);
    }

    /// <summary>False when this Jitter2 build has no table to size: the world still works, at the library's cost.</summary>
    public bool CanResize => _resize != null;

    public int Slots => _tree.HashSetInfo.Item1;

    public int Pairs => _tree.HashSetInfo.Item2;

    /// <summary>
    /// After a step: shrink a table that has stayed sixteen times larger than its pairs. The first step follows the
    /// scene's build, whose objects may have met in passing before they stood in their places; it fits at once.
    /// </summary>
    public void AfterStep()
    {
        if (_resize == null) return;
        if (!_stepped)
        {
            _stepped = true;
            Fit();
            return;
        }
        var (slots, pairs) = _tree.HashSetInfo;
        if (pairs > _peakPairs) _peakPairs = pairs;
        if (slots <= FloorSlots || pairs * 16 > slots)
        {
            _quietSteps = 0;
            return;
        }
        if (++_quietSteps < QuietStepsBeforeShrink) return;
        Fit();
    }

    /// <summary>
    /// Room now for <paramref name="pairs"/> pairs, kept from then on: a scene that knows its busiest moment (an endless
    /// stretch, whose cave meshes meet in thousands of triangle pairs) spares Jitter2 a 16,384-slot regrowth mid-play.
    /// </summary>
    public void Reserve(int pairs)
    {
        if (pairs > _peakPairs) _peakPairs = pairs;
        if (_resize == null) return;
        // Jitter2 grows the table once it is half full, and its sizes are powers of two.
        int room = Room.PowerOfTwo(pairs * 2);
        if (room > Slots) _resize(room);
    }

    /// <summary>
    /// Shrinks the table now to four times the pairs it holds or has held since the build (Jitter2 grows it at two),
    /// for when a burst of pairs is known to be over.
    /// </summary>
    public void Fit()
    {
        _quietSteps = 0;
        if (_resize == null) return;
        int fitting = Math.Max(FloorSlots, Room.PowerOfTwo(Math.Max(Pairs, _peakPairs) * 4));
        if (fitting < Slots) _resize(fitting);
    }
}
