namespace Hollowgate.Game;

/// <summary>
/// The ring tower: idle until it is told a wave, then every half second a ring of shots, 4, 8 or 16 of them for waves 1
/// to 3. It hands its wave callback out with the "UpdateWave" notification; each call switches at once.
/// </summary>
public class AI8001 : AIBase
{
    public const int RingBulletID = 1038;

    protected int waveid;
    protected Action<int>? onWaveUpdate;

    public int WaveID => waveid;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        onWaveUpdate = OnWaveUpdate;
        Facade.Instance.SendNotification(NotifyStrings.Mode_DodgeBullets.UpdateWave, onWaveUpdate);
    }

    protected override void OnInit()
    {
        switch (waveid)
        {
            case 0:
                return;
            case 1:
                AddAction(GetActionWaitDelegate(500, CreateBullets1_0));
                break;
            case 2:
                AddAction(GetActionWaitDelegate(500, CreateBullets2_0));
                break;
            case 3:
                AddAction(GetActionWaitDelegate(500, CreateBullets3_0));
                break;
        }

        bReRandom = true;
    }

    /// <summary>The wave callback: the list is built anew for the wave at once, dropping the wait in progress.</summary>
    public void OnWaveUpdate(int waveid)
    {
        this.waveid = waveid;
        ReRandomAI();
    }

    private void CreateBullets1_0() => CreateRing(4);

    private void CreateBullets2_0() => CreateRing(8);

    private void CreateBullets3_0() => CreateRing(16);

    /// <summary>count shots evenly round the tower's muzzle, the ring turned by a random 0 to 100 degrees.</summary>
    private void CreateRing(int count)
    {
        var r = GameLogic.Random(0f, 100f);
        var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        for (var i = 0; i < count; i++)
            GameLogic.Release.Bullet.CreateBullet(m_Entity, RingBulletID, from, r + (i * 360f / count));
    }
}
