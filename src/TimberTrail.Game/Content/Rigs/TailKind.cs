/*
 * Selects the tail QuadrupedRig shapes; a value without its own arm there becomes a stub.
 */
namespace TimberTrail.Game.Content.Rigs;

public enum TailKind
{
    Stub,
    Bushy,
    Curl,
    Puff,
}
