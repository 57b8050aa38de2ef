/*
 * Checks ReplayBuild's FNV-1a digest against known values for the UTF-8 bytes of short texts, and
 * the form of the build id.
 */
using System.Text;
using NetCafe.Engine.Replay;

namespace NetCafe.Engine.Tests.Replay;

public class ReplayBuildTests
{
    [Theory]
    [InlineData("", 0xcbf29ce484222325UL)]
    [InlineData("a", 0xaf63dc4c8601ec8cUL)]
    [InlineData("foobar", 0x85944171f73967e8UL)]
    public void The_build_digest_is_standard_fnv_1a(string text, ulong expected)
    {
        Assert.Equal(expected, ReplayBuild.Fnv1a64(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void The_build_id_is_sixteen_lowercase_hex_digits()
    {
        Assert.Matches("^[0-9a-f]{16}$", ReplayBuild.Id);
    }
}
