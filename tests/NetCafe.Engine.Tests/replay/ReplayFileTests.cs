/*
 * Tests replay files from end to end: ReplayFixture writes a recording, the test replays it,
 * patched or not, and compares the echoed frames or the report. A damaged header makes Open throw,
 * whereas a damaged chunk ends the replay and is told in its report. The patches rely on the byte
 * layout that FirstChunkAt adds up. The last test covers the pruning of old runs and needs no
 * recording.
 */
using System.Buffers.Binary;
using NetCafe.Engine.Replay;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Replay;

public class ReplayFileTests
{
    [Fact]
    public void A_replay_gives_the_game_exactly_the_recorded_deltas_input_screen_and_random_draws()
    {
        using var folder = new TempFolder();
        var path = folder.File("echo.replay");
        var recorded = ReplayFixture.Record(path);

        // The replaying host is set to 0.5 s a frame, the recording ran at 1/60 s or 0.021 s, so
        // the deltas match only if they come from the file.
        var (replayed, report, matched, frames) = ReplayFixture.Replay(path);

        Assert.True(matched, report);
        Assert.Equal(400, frames);
        Assert.Equal(recorded, replayed);
        Assert.InRange(new FileInfo(path).Length, 100, 8000);
    }

    [Fact]
    public void A_recording_from_another_build_says_so_and_a_changed_behaviour_is_caught_at_a_checkpoint()
    {
        using var folder = new TempFolder();
        var path = folder.File("old.replay");
        ReplayFixture.Record(path, buildId: "0123456789abcdef");

        // A foreign build id is a remark in the report, not a refusal: the run still matches.
        var same = ReplayFixture.Replay(path);
        // Space is held from frame 10 to 29, where two draws instead of one push the draw count
        // apart, so the replay must stop early.
        var changed = ReplayFixture.Replay(path, drawsPerFrame: 2);

        Assert.True(same.Matched, same.Report);
        Assert.Contains("made by another build (0123456789abcdef", same.Report);
        Assert.False(changed.Matched);
        Assert.Matches(@"drifted from the recording at frame \d+: .*random draws", changed.Report);
        Assert.True(changed.Frames < 400);
    }

    /// <summary>
    /// Byte 8 is the format number, after the eight-byte magic. Byte 9 is the length of the build
    /// id, which the last case replaces with five bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedFiles => new()
    {
        { "empty", _ => [], "header is damaged or cut off" },
        { "not a recording", _ => "hello, this is some text file"u8.ToArray(), "not a NetCafe recording" },
        { "another format", b => With(b, 8, 99), "recording format 99" },
        { "a header text claiming a gigabyte", b => With(b, 9, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F), "longer than" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_header_is_a_plain_error_not_a_crash(string what, Func<byte[], byte[]> damage, string message)
    {
        using var folder = new TempFolder();
        var path = folder.File("good.replay");
        ReplayFixture.Record(path);
        var bad = folder.File("bad.replay");
        File.WriteAllBytes(bad, damage(File.ReadAllBytes(path)));

        // Dispose closes the file should Open succeed after all.
        var e = Assert.Throws<ReplayFormatException>(() => ReplayFileReader.Open(bad).Dispose());

        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Theory]
    [InlineData("a chunk claiming two gigabytes", "is damaged (sizes")]
    [InlineData("a chunk of noise", "does not decompress")]
    [InlineData("an unknown record", "unknown record")]
    public void A_damaged_chunk_stops_the_replay_there_and_says_so(string what, string message)
    {
        using var folder = new TempFolder();
        var path = folder.File("good.replay");
        ReplayFixture.Record(path);
        var bytes = File.ReadAllBytes(path);
        var first = FirstChunkAt(bytes);
        // Counted from the chunk's kind letter, a size stands at offset 9 and the compressed data
        // begins at 13. The fixed seed makes the noise the same in each run.
        switch (what)
        {
            case "a chunk claiming two gigabytes": BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(first + 9), int.MaxValue); break;
            case "a chunk of noise": new Random(1).NextBytes(bytes.AsSpan(first + 13, 40)); break;
            default: bytes[first] = (byte)'Z'; break;
        }
        File.WriteAllBytes(path, bytes);

        var (_, report, _, frames) = ReplayFixture.Replay(path);

        Assert.Equal(0, frames);
        Assert.Contains(message, report);
    }

    [Fact]
    public void The_replays_folder_keeps_the_newest_runs_only()
    {
        using var folder = new TempFolder();
        var made = new List<string>();
        for (var i = 0; i < ReplayFolder.RunsKept + 3; i++)
        {
            var path = ReplayFolder.NewRunPath(folder.Path);
            File.WriteAllText(path, "x");
            // Write times one minute apart, in the order made, so which runs are newest does not
            // depend on the speed of the loop.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(i - 100));
            made.Add(path);
        }

        var left = Directory.GetFiles(Path.Combine(folder.Path, ReplayFolder.Name)).Order().ToArray();

        // The last path is asked for before its file exists, so pruning has to leave RunsKept - 1
        // files for RunsKept to remain here.
        Assert.Equal(made.TakeLast(ReplayFolder.RunsKept).Order(), left);
    }

    // The fixture's header: magic, format, build id, seed 42, start 0, online, the note "fixture", no keys.
    private static int FirstChunkAt(byte[] bytes)
    {
        // 38 with a 16-digit id. The seed takes one byte only because 42 is small; another seed,
        // note or id length may move the chunk, and the check for 'C' guards the sum.
        var at = 8 + 1 + 1 + ReplayBuild.Id.Length + 1 + 1 + 1 + 1 + "fixture".Length + 1;
        Assert.Equal((byte)'C', bytes[at]);
        return at;
    }

    private static byte[] With(byte[] bytes, int at, params byte[] patch)
    {
        // The whole patch takes the place of one byte: a single byte keeps the length, five make
        // the copy four bytes longer and shift the rest.
        var copy = bytes[..at].Concat(patch).Concat(bytes[(at + 1)..]).ToArray();
        return copy;
    }
}
