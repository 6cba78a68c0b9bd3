using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The character slots the level controller picks the runner from, waiting switched off on the running plane.</summary>
public static class CharacterKit
{
    public static int Count => CharacterRoster.All.Count;

    public static SceneObject[] Build(Scene scene)
    {
        var characters = new SceneObject[Count];
        var root = scene.Create("Characters");
        for (int i = 0; i < Count; i++)
        {
            var c = Runner($"Character {i}", i);
            c.SetActive(false);
            c.LocalPosition = new Vector3(0f, 1f, LevelController.zPos);
            scene.Add(c, root);
            characters[i] = c;
        }
        return characters;
    }

    /// <summary>One of the four characters with its footsteps, not yet in a scene.</summary>
    public static SceneObject Runner(string name, int character) =>
        RunnerCharacter.Build(name, CharacterRoster.All[character], GameSounds.Instance.RunningSteps);
}
