namespace TimberTrail.Game.World;

/// <summary>Cliffs: a placeholder that asks for bare rock takes the tufts away again after the rock chose its own.</summary>
public sealed class PrefabRockSettings : PrefabSettings
{
    protected override void ApplyFlags(CreateObject co)
    {
        if (!co.NoGrass) return;
        var rock = GetComponent<RockGrass>();
        if (rock == null) return;
        rock.noGrass = true;
        rock.SetGrass();
    }
}
