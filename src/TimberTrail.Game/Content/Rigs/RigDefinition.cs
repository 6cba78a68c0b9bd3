namespace TimberTrail.Game.Content.Rigs;

/// <summary>A whole rig as data: bones listed parents first.</summary>
public sealed record RigDefinition(string Name, IReadOnlyList<RigBone> Bones)
{
    public int PartCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Bones.Count; i++) count += Bones[i].Parts.Length;
            return count;
        }
    }
}
