/*
 * Checks that the playable characters can be told apart, both as entries of CharacterRoster and as
 * built bodies. The roster tests compare strides, colours and part counts directly, while the last
 * test builds each character in a RagdollScene and looks for the same values on its scripts.
 */
using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Player;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.Rigs;

public class CharacterRosterTests
{
    [Fact]
    public void FourCharactersEachWithItsOwnStrideSparkleAndOutline()
    {
        var all = CharacterRoster.All;
        Assert.Equal(4, all.Count);
        Assert.All(all, c => Assert.InRange(c.AnimMulti, 0.9f, 1.1f));
        Assert.Equal(4, all.Select(c => c.Sparkle).Distinct().Count());
        Assert.Equal(4, all.Select(c => c.Body.Shirt).Distinct().Count());
        // Each adds pieces of its own to the bare body, and they differ.
        Assert.All(all, c => Assert.NotEmpty(c.Body.Extras));
        // The bare body is the first character's look without its extras. The differences from it
        // must be distinct, so a character that adds as many parts as another fails even if the
        // parts look different.
        var bare = HumanoidRig.Definition(c(0) with { Extras = [] }).PartCount;
        Assert.Equal(4, all.Select(c => HumanoidRig.Definition(c.Body).PartCount - bare).Distinct().Count());

        static HumanoidLook c(int i) => CharacterRoster.All[i].Body;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachCharactersClothesStandOutFromThePinesAndTheSky(int index)
    {
        // Scaled from 0..1 to 0..255 to match the byte colours behind it; alpha is left out of the
        // comparison.
        var shirt = CharacterRoster.All[index].Body.Shirt.ToVector4() * 255f;
        Color32[] behind = [Palette.Pine, Palette.PineDark, Palette.GrassDark, new(92, 170, 230), new(190, 225, 245)];
        foreach (var c in behind)
        {
            // Straight-line distance in RGB: a difference of 58 in all three channels gives about
            // 100.5 and passes, 57 gives about 98.7 and fails.
            float apart = Vector3.Distance(new Vector3(shirt.X, shirt.Y, shirt.Z), new Vector3(c.R, c.G, c.B));
            Assert.True(apart > 100f, $"{CharacterRoster.All[index].Name}'s shirt is only {apart:F0} from {c}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABuiltCharacterCarriesItsStrideAndSparklesInItsOwnColour(int index)
    {
        var s = new RagdollScene(index, onLogs: false);
        var look = CharacterRoster.All[index];
        Assert.Equal(look.AnimMulti, s.Player.animMulti);
        var sparkle = s.Player.GetComponent<CoinParticleEmitter>()!;
        Assert.Equal(look.Sparkle, sparkle.ps!.StartColor);
        sparkle.ActivateParticles();
        s.Loop.Tick();
        Assert.True(sparkle.ps.AliveCount > 0);
    }
}
