/*
 * Checks that the start notice points to the place holding the reason, or is null when settings
 * persist.
 */
namespace NetCafe.App.Tests;

public sealed class StartNoticeTests
{
    /// <summary>
    /// The last two rows differ in folderInUse alone, which shows that a folder in use decides the
    /// wording.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, null)]
    [InlineData(false, false, true, "(the log file says why).")]
    [InlineData(false, false, false, "(the console says why).")]
    [InlineData(true, false, false, "another copy of the game is using the data folder.")]
    public void The_notice_names_where_the_reason_is(bool folderInUse, bool persistent, bool logHasFile, string? ending)
    {
        var notice = StartNotice.For(folderInUse, persistent, logHasFile);

        if (ending is null) Assert.Null(notice);
        else Assert.EndsWith(ending, notice);
    }
}
