namespace Hollowgate.Game;

// Borrowed for the actor's set-up until the battle-data record lands in full.
public partial class EntityData
{
    public void InitAfter()
    {
        attribute.Shield_ValueAction += onShieldValueChange;
        Shield_CurrentHitValue = attribute.Shield.Value;
        UpdateShieldValue();
    }
}
