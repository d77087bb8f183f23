/*
 * Checks which sound source plays what, at which volume and in which group. The first test takes
 * the sound service and the music source from the game's first scene and a one-row table, the
 * second uses a play manager of its own.
 */
namespace Hollowgate.Game.Tests;

public sealed class SoundTests : GameTest
{
    [Fact]
    public void Effects_and_music_follow_the_table_and_the_switches()
    {
        GameCommonFuns.InstantiateAt(FirstScene.Path).GetComponentInChildren<SystemManager>()!.Enabled = false;
        var sound = GameLogic.Hold.Sound;
        var (effects, music) = (sound.GetComponent<SoundSource>()!, CommonGameObj.BackgroundMusic);
        DataTableMgr.Reset(
            new() { reptSound_sound = [new() { iID = 3, sPath = "sfx_runslow/runslow0", sVolumn = "0.25", iType = 2 }] });

        sound.PlayEntityDead(3);
        Assert.Equal(("runslow03", 0.25f, "ACT"), (effects.Clip?.Name, effects.Volume, effects.Group));
        sound.PlayBackgroundMusic(SoundManager.BackgroundMusicType.eBattle);
        Assert.Equal((true, 0.5f), (music.IsPlaying, music.Volume));

        // Turns both switches off and applies them. The click is then not played, which shows in
        // the effect source still having its earlier group, and the music falls to volume 0.
        sound.ChangeSound();
        sound.ChangeMusic();
        sound.InitSound();
        sound.InitMusic();
        sound.PlayAudioSource("ui/click", 1, 1f);
        Assert.Equal(("ACT", 0f), (effects.Group, music.Volume));
    }

    [Fact]
    public void A_stopped_sound_loses_its_callback_and_a_loop_stays()
    {
        var (player, clip) = (Add<KfAudioPlayManager>(), new SoundClip(new short[48_000], 1));
        Assert.Equal(1u, player.Play(clip, KfAudioPlayManagerType.LOOP, false, _ => Assert.Fail()));
        Assert.Equal(2u, player.Play(clip, KfAudioPlayManagerType.LOOP));
        // Both plays share this clip, yet stopping it ends just one of them. The callback fails
        // the test if it is called, so the three seconds that follow show that it was dropped.
        player.Stop(clip);
        Host.Run(3f);
        Assert.True(Assert.Single(player.GetComponents<SoundSource>()).IsPlaying);
    }
}
