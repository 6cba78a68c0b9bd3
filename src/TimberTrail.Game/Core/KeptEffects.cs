using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>
/// A few copies of an effect (a splash, a burst of chips), made with the scene and shown in turn, so that showing one
/// mid-run makes no new object. The effect switches itself off once played; a copy shown again while still playing
/// starts afresh, so there should be as many as can play at once.
/// </summary>
public sealed class KeptEffects
{
    private readonly SceneObject[] _copies;
    private int _next;

    public KeptEffects(Template effect, int count)
    {
        _copies = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            // Shown once and off again before anything is drawn: whatever the effect makes on its first showing is made now.
            _copies[i] = effect.Clone(Vector3.Zero, effect.Rotation);
            _copies[i].SetActive(false);
        }
    }

    public void Show(Vector3 at)
    {
        var copy = _copies[_next];
        _next = (_next + 1) % _copies.Length;
        copy.SetActive(false);
        copy.Position = at;
        copy.SetActive(true);
    }
}
