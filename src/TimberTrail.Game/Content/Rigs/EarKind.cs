namespace TimberTrail.Game.Content.Rigs;

/// <summary>Ears are half of an animal's silhouette from the side.</summary>
public enum EarKind
{
    Round,
    Pointed,
    Floppy,
    Long,
}
