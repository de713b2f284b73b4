/*
 * Pins the conversion 10^(dB / 20), with -80 dB and below expected as exact silence and positive
 * decibels capped at gain 1.
 */
using Ravelin.Engine.Raylib;

namespace Ravelin.WindowTests.Backend;

public class RaylibAudioTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6f, 1f)]
    public void Decibels_become_a_linear_gain(float decibels, float gain) => Assert.Equal(gain, RaylibAudio.Gain(decibels), 4);
}
