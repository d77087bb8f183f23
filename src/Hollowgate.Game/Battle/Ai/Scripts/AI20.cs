namespace Hollowgate.Game;

// The hero's pets. The bases give them their whole behaviour; a pet's script only adjusts it before the list is built.

/// <summary>The ember wisp.</summary>
public class AI2001 : AIBasePet;

/// <summary>The dusk owlet.</summary>
public class AI2002 : AIBasePet;

/// <summary>The clover cub.</summary>
public class AI2003 : AIBasePet;

/// <summary>The burrow mole: it keeps to the first burrow slot.</summary>
public class AI2004 : AIBasePetFloor
{
    protected override void OnInit()
    {
        groundIndex = 0;
        base.OnInit();
    }
}

/// <summary>The frost wisp: it learns the pets' ice once, as its list is built.</summary>
public class AI2005 : AIBasePet
{
    public const int IceSkillID = 1100012;

    protected override void OnInit()
    {
        m_Entity.AddSkill(IceSkillID);
        base.OnInit();
    }
}

/// <summary>The sun owlet.</summary>
public class AI2006 : AIBasePet;

/// <summary>The ash mole: it keeps to the third burrow slot.</summary>
public class AI2007 : AIBasePetFloor
{
    protected override void OnInit()
    {
        groundIndex = 2;
        base.OnInit();
    }
}

/// <summary>The thorn cub: its shots pass through one more enemy.</summary>
public class AI2008 : AIBasePet
{
    protected override void OnInit()
    {
        m_Entity.m_EntityData.Modify_ThroughEnemy(1, 1f);
        // The weapon is installed anew so that it takes the pass-through.
        m_Entity.ChangeWeapon(m_Entity.m_Data.WeaponID);
        base.OnInit();
    }
}

/// <summary>The violet wisp.</summary>
public class AI2009 : AIBasePet;

/// <summary>The snow owlet.</summary>
public class AI2010 : AIBasePet;

/// <summary>The berry cub.</summary>
public class AI2011 : AIBasePet;

/// <summary>The golden cub.</summary>
public class AI2012 : AIBasePet;
