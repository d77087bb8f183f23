using System.Runtime.CompilerServices;

namespace Hollowgate.Engine.Animation;

/// <summary>One member of one component, in which the playing clips' values are mixed.</summary>
internal sealed class PoseSlot(Component target, AnimatedMember member)
{
    private readonly Vector4 rest = member.Get(target);
    private readonly bool isAngles = ReferenceEquals(member, AnimatedMember.Angles);
    private readonly int allChannels = (1 << member.Channels) - 1;
    private Channels sum;
    private Channels weight;
    private int driven;
    private int drivenBefore;

    public bool Is(Component other, AnimatedMember otherMember) => other == target && ReferenceEquals(member, otherMember);

    public void Add(int channel, float value, float share)
    {
        if (isAngles && weight[channel] > 0)
        {
            // Fading out of a spin takes the short way round.
            float mean = sum[channel] / weight[channel];
            value = mean + Maths.DeltaAngle(mean, value);
        }

        sum[channel] += value * share;
        weight[channel] += share;
        driven |= 1 << channel;
    }

    /// <summary>
    /// Writes the mix. Missing weight is made up with the value from before the first clip, so a channel that the new clip does
    /// not move goes back to rest, and is then left to the game.
    /// </summary>
    public void Apply()
    {
        int moved = driven;
        int written = moved | drivenBefore;
        if (written != 0 && target.Exists())
        {
            // Angles do not read back as they were written, so the three always go together.
            Vector4 value = isAngles || written == allChannels ? rest : member.Get(target);
            for (int channel = 0; channel < member.Channels; channel++)
            {
                if ((written & (1 << channel)) != 0)
                {
                    if (weight[channel] < 1)
                    {
                        Add(channel, rest[channel], 1 - weight[channel]);
                    }

                    value[channel] = sum[channel] / weight[channel];
                }
            }

            member.Set(target, value);
        }

        (sum, weight, drivenBefore, driven) = (default, default, moved, 0);
    }

    [InlineArray(4)]
    private struct Channels
    {
        private float first;
    }
}
