namespace Gyrolets.Engine.Audio;

/// <summary>Turns a loud mix down for as long as it is loud, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.8f;
    private const float Ceiling = 0.98f;
    private const float Attack = 1 / (0.001f * AudioClip.SampleRate);
    private const float Release = 1 / (0.2f * AudioClip.SampleRate);

    private float envelope = Threshold;
    private float gain = 1;

    public void Apply(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i += AudioClip.Channels)
        {
            float peak = MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1]));
            envelope = MathF.Max(MathF.Max(peak, Threshold), envelope * (1 - Release));
            gain += (Threshold / envelope - gain) * Attack;
            buffer[i] = Round(buffer[i] * gain);
            buffer[i + 1] = Round(buffer[i + 1] * gain);
        }
    }

    private static float Round(float sample)
    {
        const float Room = Ceiling - Threshold;
        float over = MathF.Abs(sample) - Threshold;
        return over <= 0 ? sample : MathF.CopySign(Threshold + Room * MathF.Tanh(over / Room), sample);
    }
}
