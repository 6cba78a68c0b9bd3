/*
 * Checks the banner and confetti shown on the menu once every level has three stars, and the
 * lasting mark on the level board. Each test builds a menu from a save made by Returning, then
 * waits relative to the celebration's own constants, so the checks follow if those timings change.
 * That it has been shown is kept in SettingsStore, which outlives a reload of the menu scene.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Tests;

namespace TimberTrail.Game.Tests.Menu;

public class AllStarsCelebrationTests
{
    /// <summary>A player back on the menu with every level finished: three stars each, but <paramref name="lastStars"/> on the last.</summary>
    private static MenuRig Returning(int lastStars)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        store.SetInt(SaveKeys.LevelsCompleted, LevelController.LastLevel);
        // Only the last level's stars vary, so a value of 2 leaves the save a single star short of
        // the full set.
        for (int level = 1; level <= LevelController.LastLevel; level++)
            store.SetInt(LevelProgress.BestStarsKey(level), level == LevelController.LastLevel ? lastStars : 3);
        return new MenuRig(store);
    }

    private static AllStarsCelebration Celebration(MenuRig rig) => rig.Scene.FindFirst<AllStarsCelebration>()!;

    /// <summary>Opens the level board and tells whether its tag wears the mark of every star.</summary>
    private static bool MarkOnTheBoard(MenuRig rig)
    {
        // The wait lets the change of screens finish, since the mark counts as shown only when its
        // parents are active too.
        rig.Click(rig.Play);
        rig.Wait(1.5f);
        return rig.Scene.FindFirst<StarTotal>()!.everyStarMark!.ActiveInHierarchy;
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void TheMenuCelebratesEveryStarOnceThenTheBoardKeepsAMark(int lastStars, bool celebrates)
    {
        var rig = Returning(lastStars);
        var celebration = Celebration(rig);
        rig.Wait(AllStarsCelebration.Delay - 0.2f);
        Assert.False(celebration.banner!.Owner.ActiveInHierarchy);
        Assert.False(SettingsStore.AllStarsCelebrated);

        // The two waits sit on either side of the delay: the first ends 0.2 seconds before it,
        // this one 0.2 after.
        rig.Wait(0.4f);
        Assert.Equal(celebrates, celebration.banner.Owner.ActiveInHierarchy);
        Assert.Equal(celebrates, celebration.confetti!.Bursting);
        Assert.Equal(celebrates, SettingsStore.AllStarsCelebrated);
        rig.Wait(AllStarsCelebration.ShowSeconds);
        Assert.False(celebration.banner.Owner.ActiveInHierarchy);

        // The next visit to the menu: no banner again, but the mark stays.
        rig.Game.Loop.Load(0);
        // Waits a full second past the delay, so a second celebration would have had time to
        // start. The component is looked up afresh below because loading the scene replaced it.
        rig.Wait(AllStarsCelebration.Delay + 1f);
        Assert.False(Celebration(rig).banner!.Owner.ActiveInHierarchy);
        Assert.False(Celebration(rig).Pending);
        Assert.Equal(celebrates, MarkOnTheBoard(rig));
    }

    [Fact]
    public void TheBannerFadesAsThePlayerMovesOnSoItNeverHidesTheBoard()
    {
        var rig = Returning(3);
        // Half a second in, the banner is up. The wait after the click covers only the fade, so it
        // is the click that must take the banner away.
        rig.Wait(AllStarsCelebration.Delay + 0.5f);
        rig.Click(rig.Play);
        rig.Wait(AllStarsCelebration.FadeSeconds + 0.1f);
        Assert.False(Celebration(rig).banner!.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionBringsTheBannerInAtItsSizeWithoutPaper(bool reduced)
    {
        var rig = Returning(3);
        SettingsStore.ReducedMotion = reduced;
        var celebration = Celebration(rig);
        rig.Wait(AllStarsCelebration.Delay);
        // One frame past the delay catches the pop near its start, where the scale is still under
        // 0.9. With reduced motion it must already be exactly 1.
        rig.Wait(1f / 60f);
        var banner = celebration.banner!;
        Assert.True(banner.Owner.ActiveInHierarchy);
        if (reduced) Assert.Equal(1f, banner.Scale.X);
        else Assert.InRange(banner.Scale.X, AllStarsCelebration.PopFrom, 0.9f);
        var paper = celebration.confetti!.GetComponent<TimberTrail.Platform.UI.RectTransform>()!;
        Assert.Equal(reduced ? 0f : 1f, paper.Alpha);
    }

    [Fact]
    public void TheCelebrationsFramesAllocateNothing()
    {
        var rig = Returning(3);
        rig.Wait(AllStarsCelebration.Delay + 0.1f);
        // Pending is checked before and after the measurement, so the measured frames are known to
        // lie within the celebration and not after it.
        Assert.True(Celebration(rig).Pending);
        Assert.Equal(0, SteadyAllocation.Least(() => rig.Game.Tick(20)));
        Assert.True(Celebration(rig).Pending);
    }
}
