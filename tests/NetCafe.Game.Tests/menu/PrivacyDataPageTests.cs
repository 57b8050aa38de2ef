/*
 * Exercises the privacy page against real state: analytics events in memory, a queue file, replay
 * and export files on disk, and the recording preference. Each test sets that state up, opens the
 * page from the lobby, presses its buttons and checks both the status text and what is left.
 * Deleting takes two presses of the same button, the first of which only asks for confirmation.
 * Tests that need files work in a temporary folder of their own, which a finally block removes
 * after the host has been disposed.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Tests.Menu;

public class PrivacyDataPageTests
{
    private const string Card = "Canvas/PrivacyPolicyPanel/Card/";

    [Fact]
    public void The_page_tells_the_recorded_events_in_plain_words_and_deletes_them_on_a_confirmed_press()
    {
        using var host = MenuHost.Start();
        NetCafe.Game.Services.Analytics.LogEvent("Gameplay", "Paused", 1);
        NetCafe.Game.Services.Analytics.LogLevelStart(3);
        Assert.True(host.Click(MenuHost.Lobby + "/Links/PrivacyButton"));
        var text = host.TextOf(Card + "Records/Viewport/Content/Text");
        Assert.Contains("打开了主菜单", text);
        Assert.Contains("暂停了关卡", text);
        Assert.Contains("开始了第3关", text);
        // Two of the four records come from the calls above; the others were logged by the launch
        // itself, such as the opening of the menu.
        Assert.Contains("共 4 条", host.TextOf(Card + "Count"));

        Assert.True(host.Click(Card + "DeleteButton"));
        Assert.Equal(PrivacyDataPage.ConfirmCaption, host.TextOf(Card + "DeleteButton"));
        // The first press changes only the caption; all four records must still be there until the
        // second.
        Assert.Equal(4, AnalyticsSdk.Memory.Events.Count);
        Assert.True(host.Click(Card + "DeleteButton"));
        Assert.Empty(AnalyticsSdk.Memory.Events);
        Assert.Equal("目前没有任何记录。", host.TextOf(Card + "Records/Viewport/Content/Text"));
        Assert.Contains("已删除 4 条", host.TextOf(Card + "Status"));
    }

    [Fact]
    public void With_a_queue_file_export_writes_the_list_beside_it_and_delete_empties_the_queue()
    {
        var folder = Directory.CreateTempSubdirectory("netcafe-privacy-").FullName;
        try
        {
            // The queue path is configured before the menu loads, so events from the launch onward
            // go to the file as well.
            using var host = MenuHost.Start(before: () => AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = Path.Combine(folder, "analytics.db") }));
            NetCafe.Game.Services.Analytics.LogEvent("MainMenu", "PlayButtonClick", 1);
            host.Click(MenuHost.Lobby + "/Links/PrivacyButton");
            Assert.True(host.Click(Card + "ExportButton"));
            // Single also proves that one press writes one file, placed in the folder of the
            // queue.
            var exported = Directory.GetFiles(folder, "netcafe-my-data-*.txt").Single();
            var content = File.ReadAllText(exported);
            Assert.Contains("在大厅点击了开始游戏", content);
            Assert.Contains(exported, host.TextOf(Card + "Status"));

            host.Click(Card + "DeleteButton");
            host.Click(Card + "DeleteButton");
            Assert.Equal(0, AnalyticsSdk.Queue!.Count);
            // AnalyticsSdk is static and outlives the host, so it is pointed away from the folder
            // before that is deleted.
            AnalyticsSdk.Configure(new AnalyticsOptions());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Delete_also_removes_earlier_recordings_and_exports_but_not_the_recording_under_way()
    {
        var folder = Directory.CreateTempSubdirectory("netcafe-privacy-").FullName;
        try
        {
            var replays = Directory.CreateDirectory(Path.Combine(folder, "replays")).FullName;
            // Finished recordings, which must go; run-3 is named below as the recording under way
            // and must stay.
            string[] old = { Path.Combine(replays, "run-1.replay"), Path.Combine(replays, "run-2.replay") };
            var current = Path.Combine(replays, "run-3.replay");
            var export = Path.Combine(folder, "netcafe-my-data-20270101-000000.txt");
            var other = Path.Combine(folder, "prefs.db");
            // The content is irrelevant, since only the files' existence is checked. The prefs.db
            // file stands for data the page must leave alone.
            foreach (var file in old.Append(current).Append(export).Append(other)) File.WriteAllText(file, "x");
            using var host = MenuHost.Start(before: () =>
            {
                // The folder and the current recording are set before the scene loads, so the page
                // looks here and knows which replay to spare.
                NetCafe.Game.Services.DataPaths.Use(folder);
                NetCafe.Game.Services.DataPaths.CurrentRecording = current;
            });
            host.Click(MenuHost.Lobby + "/Links/PrivacyButton");
            host.Click(Card + "DeleteButton");
            host.Click(Card + "DeleteButton");
            Assert.All(old.Append(export), f => Assert.False(File.Exists(f), f));
            Assert.True(File.Exists(current));
            Assert.True(File.Exists(other));
            // The status counts what was really removed: two replays and one export, without the
            // current recording.
            Assert.Contains("2 个操作回放和 1 个导出文件", host.TextOf(Card + "Status"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Delete_on_a_queue_another_program_has_locked_keeps_every_record_and_shows_why()
    {
        var folder = Directory.CreateTempSubdirectory("netcafe-privacy-").FullName;
        var queueFile = Path.Combine(folder, "analytics.db");
        try
        {
            using var host = MenuHost.Start(before: () => AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = queueFile }));
            NetCafe.Game.Services.Analytics.LogEvent("MainMenu", "PlayButtonClick", 1);
            host.Click(MenuHost.Lobby + "/Links/PrivacyButton");
            // Taken after the page is open and before the lock, as the figure the queue must still
            // have at the end.
            var before = AnalyticsSdk.Queue!.Count;
            // With pooling off, disposing the connection closes the file at once; a pooled one
            // could keep it open and block the folder's deletion.
            using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={queueFile};Pooling=False"))
            {
                holder.Open();
                using var begin = holder.CreateCommand();
                // BEGIN IMMEDIATE takes SQLite's write lock straight away instead of at the first
                // write, so the page's delete meets a locked file although the holder changes
                // nothing.
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();

                host.Click(Card + "DeleteButton");
                host.Click(Card + "DeleteButton");

                Assert.Contains("没有删除任何记录：另一个程序锁住了记录文件", host.TextOf(Card + "Status"));
                // The copy in memory must survive too, or the page would show an empty list while
                // the file still held the records.
                Assert.NotEmpty(AnalyticsSdk.Memory.Events);
            }
            // Checked after the holder is disposed and its lock released, when the queue can be
            // used freely again.
            Assert.Equal(before, AnalyticsSdk.Queue.Count);
            AnalyticsSdk.Configure(new AnalyticsOptions());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_recording_switch_is_kept_and_switching_off_stops_the_run_under_way()
    {
        using var host = MenuHost.Start();
        var stopped = 0;
        // Replaces the stop action with a counter, so no real recording is needed.
        NetCafe.Game.Services.RunRecordingSwitch.StopCurrent = () => stopped++;
        host.Click(MenuHost.Lobby + "/Links/PrivacyButton");
        Assert.Contains("replays", host.TextOf(Card + "RecordingNote"));
        Assert.True(host.IsVisible(Card + "RecordingSwitch/OnImage"));

        Assert.True(host.Click(Card + "RecordingSwitch"));
        Assert.Equal(0, host.Pref(NetCafe.Game.Services.RunRecordingSwitch.Key));
        // Switching off stores 0 and stops the current run once; switching on again below stores 1
        // and must not call stop a second time.
        Assert.Equal(1, stopped);
        Assert.True(host.IsVisible(Card + "RecordingSwitch/OffImage"));

        Assert.True(host.Click(Card + "RecordingSwitch"));
        Assert.Equal(1, host.Pref(NetCafe.Game.Services.RunRecordingSwitch.Key));
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void The_policy_button_shows_the_policy_itself_and_Escape_closes_it()
    {
        using var host = MenuHost.Start();
        host.Click(MenuHost.Lobby + "/Links/PrivacyButton");
        Assert.True(host.Click(Card + "PolicyButton"));
        Assert.True(host.IsVisible("Popups/PolicyPanel"));
        var text = host.TextOf("Popups/PolicyPanel/Card/Scroll/Viewport/Content/PolicyContent");
        Assert.Contains("replays", text);
        Assert.DoesNotContain("主菜单中随时查看", text);
        host.Input.Tap(NetCafe.Engine.Inputs.Key.Escape);
        host.Step(2);
        Assert.False(host.IsVisible("Popups/PolicyPanel"));
        // Escape closes only the policy on top, so the privacy page beneath it stays open.
        Assert.True(host.IsVisible("Canvas/PrivacyPolicyPanel"));
    }
}
