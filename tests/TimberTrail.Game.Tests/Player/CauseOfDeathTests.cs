/*
 * Checks how a death is put into words: CauseOfDeath.Of turns the object that struck into a cause,
 * Saying turns a cause into the board's sentence, and Line adds the distance run. The objects are
 * dressed by the game's own templates and creature kinds, so a template that stops marking its
 * object fails here.
 */
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Player;

public class CauseOfDeathTests
{
    /// <summary>What each killer is called, whether it strikes the runner itself or a limb meets one of its parts.</summary>
    [Theory]
    [InlineData("bear", "bear", "The bear got you")]
    [InlineData("wolf", "wolf", "The wolf got you")]
    [InlineData("fox", "fox", "The fox got you")]
    [InlineData("sharkLeap", "shark", "The shark leapt")]
    [InlineData("sharkSwim", "shark", "The shark leapt")]
    [InlineData("crow", "crow", "The crow knocked you down")]
    [InlineData("rollingRock", "rock", "A rock rolled over you")]
    [InlineData("killBlock", "stakes", "You ran onto the stakes")]
    public void AKillerNamesItselfAndTheBoardSaysItInTheGamesVoice(string kind, string cause, string saying)
    {
        var root = new SceneObject(kind);
        // The two obstacles have templates of their own; the other kinds are looked up by level
        // name, and Single throws if a name is missing or occurs twice.
        if (kind == "rollingRock") ObstacleTemplates.DressRollingRock(root, 1f, 0f, false);
        else if (kind == "killBlock") ObstacleTemplates.DressKillBlock(root, new System.Numerics.Vector3(1f));
        else CreatureKinds.All.Single(k => k.Name == kind).Dress(root);
        // The part carries no mark of its own and is added after the dressing, so its cause can
        // only come from the object above it.
        var part = new SceneObject("part");
        part.SetParent(root);

        Assert.Equal((cause, cause), (CauseOfDeath.Of(root), CauseOfDeath.Of(part)));
        Assert.Equal(saying, CauseOfDeath.Saying(cause));
    }

    [Fact]
    public void TheSpawnersFreeSpaceMarkNamesThePlatformItMarks()
    {
        var platform = new SceneObject(CauseOfDeath.Platform);
        // The mark is made for a platform that bears the platform cause as its name, and asking
        // the mark must give that same cause.
        var mark = PrefabParts.FreeSpace(platform, System.Numerics.Vector3.Zero, new TimberTrail.Platform.Physics.BoxCollider());

        Assert.Equal(CauseOfDeath.Platform, CauseOfDeath.Of(mark));
        Assert.Equal("You ran into a rock platform", CauseOfDeath.Saying(CauseOfDeath.Platform));
    }

    [Theory]
    [InlineData(null, "You fell into the ravine after 31 m")]
    [InlineData("water", "You fell in the water after 31 m")]
    public void WithNothingToNameItIsAKillVolumeAndTheLineGivesTheDistance(string? volume, string line)
    {
        // The null row asks Of for its answer when there is no killer; the water row hands its
        // cause straight to Line. The 30.6 m must read as 31, so the distance is rounded, not cut
        // to 30.
        string cause = volume ?? CauseOfDeath.Of(null);
        Assert.Equal(line, CauseOfDeath.Line(cause, 30.6f));
    }
}
