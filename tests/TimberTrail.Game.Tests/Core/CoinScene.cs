/*
 * Adds the coin set-up to a RunnerScene through that scene's extra callback, so the coins are
 * already there when the level starts and the counter takes its total. The callback also fills
 * Camera, Manager, Label and Coins, which tests read once the constructor is done. A caller's own
 * extra runs last and finds everything else in place.
 */
using System.Numerics;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Core;

/// <summary>
/// The runner in its level with the coin counter, the game camera and a trail of coins at chest height on its way,
/// all placed before the level starts; and, well behind the start, two stand-in capsules side by side.
/// </summary>
internal sealed class CoinScene
{
    /// <summary>
    /// Twelve coins reach from x = 0.8 to 0.8 + 11 * 0.4 = 5.2.
    /// </summary>
    public const float FirstCoinX = 0.8f, CoinSpacing = 0.4f;
    /// <summary>
    /// Its z is 0, so users have to move it to the running plane, by OnPlane or by adding
    /// RunnerScene.Z.
    /// </summary>
    public static readonly Vector3 TwinsAt = new(-3f, 0f, 0f);

    public CoinScene(int coins = 12, bool cameraFacesAway = false, Action<Scene>? extra = null)
    {
        Runner = new RunnerScene(level: 8, extra: scene =>
        {
            var cam = scene.Create("GameCamera");
            cam.Tag = Tags.MainCamera;
            cam.LocalPosition = new Vector3(3f, 1.5f, RunnerScene.Z - 14f);
            // Half a turn about the up axis puts the whole trail behind the camera.
            if (cameraFacesAway) cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            cam.AddScript<Camera>();
            Camera = cam;
            var ui = scene.Create("GameUI");
            Manager = CoinCounter.Build(ui, cam);
            Label = Manager.coinsText!;
            var template = CoinTemplate.Build();
            for (int i = 0; i < coins; i++)
                Coins.Add(template.Clone(new Vector3(FirstCoinX + i * CoinSpacing, 0.9f, RunnerScene.Z), Quaternion.Identity));
            // The twins stand at x = -3.1 and -2.9 with a radius of 0.3, so both cover x = -3 and
            // a coin placed there meets both at once.
            for (int side = -1; side <= 1; side += 2)
            {
                var twin = scene.Create("stand-in");
                twin.Layer = CollisionLayers.Character;
                twin.LocalPosition = TwinsAt + new Vector3(0.1f * side, 0f, RunnerScene.Z);
                twin.AddScript(new CharacterCapsule { Radius = 0.3f, Height = 1.6f });
            }
            extra?.Invoke(scene);
        });
    }

    public RunnerScene Runner { get; }
    public SceneObject Camera { get; private set; } = null!;
    public CoinManager Manager { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public List<SceneObject> Coins { get; } = new();
    public TestLoop Loop => Runner.Loop;

    public static Vector3 OnPlane(Vector3 p) => new(p.X, p.Y, RunnerScene.Z);
}
