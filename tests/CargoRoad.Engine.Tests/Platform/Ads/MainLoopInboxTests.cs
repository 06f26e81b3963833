/*
 * Checks that actions posted to a MainLoopInbox, from any thread, wait until RunPending and then
 * run in order on the thread that calls it.
 */
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Tests.Platform.Ads;

public class MainLoopInboxTests
{
    [Fact]
    public void Callbacks_run_in_arrival_order_and_one_posted_while_running_waits_for_the_next_run()
    {
        var inbox = new MainLoopInbox();
        var ran = new List<string>();
        inbox.Post(() => ran.Add("first"));
        inbox.Post(() =>
        {
            ran.Add("second");
            inbox.Post(() => ran.Add("posted while running"));
        });

        inbox.RunPending();
        Assert.Equal(["first", "second"], ran);

        inbox.RunPending();
        Assert.Equal(["first", "second", "posted while running"], ran);
    }

    [Fact]
    public void Callbacks_posted_from_many_threads_all_arrive()
    {
        var inbox = new MainLoopInbox();
        var count = 0;
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 500; i++) inbox.Post(() => count++);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // The unguarded count++ is exact only because the callbacks run here, on one thread, after
        // Join: 8 * 500 = 4000.
        inbox.RunPending();

        Assert.Equal(4000, count);
    }
}
