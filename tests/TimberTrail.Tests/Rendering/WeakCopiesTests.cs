using System.Runtime.CompilerServices;
using TimberTrail.Rendering;

namespace TimberTrail.Tests.Rendering;

public class WeakCopiesTests
{
    /// <summary>A scene's meshes went with it but their GPU copies stayed until the window closed; a long session piled them up.</summary>
    [Fact]
    public void ACopyIsFreedOnceWhatItWasMadeFromIsGoneAndKeptWhileThatLives()
    {
        var copies = new WeakCopies<object, string>();
        var shared = new object();
        copies.Add(1, shared, "shared");
        AddOneThatGoes(copies);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var freed = new List<string>();
        copies.Sweep(freed.Add);
        copies.Sweep(freed.Add);

        Assert.Equal(["gone with its scene"], freed);
        Assert.True(copies.TryGet(1, out var copy));
        Assert.Equal("shared", copy);
        Assert.False(copies.TryGet(2, out _));
        GC.KeepAlive(shared);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddOneThatGoes(WeakCopies<object, string> copies) => copies.Add(2, new object(), "gone with its scene");
}
