/*
 * Checks that the readers for sound effects and music pieces reject malformed text with a message
 * that gives the file, the line and the problem. Each case feeds text to EffectReader or
 * MusicReader and examines the ContentException thrown. The music cases each alter one spot in a
 * shared valid piece, so their expected line numbers depend on its layout.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio.Synthesis;

namespace Varrowind.Engine.Tests.Audio;

public sealed class SoundFormatTests
{
    private const string File = "content/audio/test.yaml";

    /// <summary>
    /// Line numbers in the cases below count from the tempo line as 1, so adding or moving a line
    /// here shifts them. The tune is 8 steps long over its two rows and the 4-step beat fits into
    /// that twice, whereas the 3-step "short" cannot fill it and stays unused until a case picks
    /// it.
    /// </summary>
    private const string Piece = """
        tempo: 120
        key: D minor
        instruments:
          lead: { wave: square }
          kick: { wave: sine, pitch: 60 }
        patterns:
          tune: |
            D4 - F4 .
            A4 - Bb4 .
          beat: x . x .
          short: x . .
        sections:
          verse: { lead: tune, kick: beat }
        order: [verse]
        """;

    [Theory]
    [InlineData("wave: square\npitch: C5\nwave: saw\n", 3, "Duplicate key")]
    [InlineData("wave: sqare\npitch: C5\n", 1, "unknown wave \"sqare\"")]
    [InlineData("wave: square\npitch: C5\ndecya: 0.1\n", 3, "unknown field \"decya\"")]
    [InlineData("wave: square\npitch: C5\nsustain: 2\n", 3, "sustain must be from 0 to 1")]
    [InlineData("wave: square\npitch: loud\n", 2, "pitch must be a number")]
    [InlineData("volume: 0.3\nlayers:\n  - wave: saw\n    pitch: A4\n  - wave: noise\n", 5, "needs a pitch")]
    [InlineData("wave: [square\n", 2, "")]
    public void A_malformed_effect_names_its_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => EffectReader.Read("test", File, text));

        Assert.StartsWith($"{File}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("A4 - Bb4 .", "A4 - H4 .", 9, "\"H4\" is not a step")]
    [InlineData("lead: tune, kick: beat", "lead: beat, kick: beat", 10, "x strikes an instrument's own pitch")]
    [InlineData("kick: beat }", "kick: short }", 13, "3 steps long, which does not fill the section's 8")]
    [InlineData("key: D minor", "key: D dorian", 2, "\"D dorian\" is not a key")]
    [InlineData("order: [verse]", "order: [verse, chorus]", 14, "no section \"chorus\"")]
    public void A_malformed_piece_names_its_file_and_line(string correct, string wrong, int line, string problem)
    {
        // Reading the unaltered piece first proves that it is valid, so the error that follows can
        // come only from the replacement.
        MusicReader.Read("test", File, Piece);

        var error = Assert.Throws<ContentException>(() =>
            MusicReader.Read("test", File, Piece.Replace(correct, wrong, StringComparison.Ordinal))
        );

        Assert.StartsWith($"{File}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
