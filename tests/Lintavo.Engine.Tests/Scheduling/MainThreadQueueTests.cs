/*
 * Checks the queue that collects actions, from any thread, until one thread drains it with
 * RunPending. The tests fix the order of execution, what happens to actions posted during a drain,
 * how an exception is passed on, and the limit that ends a drain.
 */
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Tests.Scheduling;

public class MainThreadQueueTests
{
    [Fact]
    public void A_drain_also_runs_what_its_actions_post_in_order()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("a");
            // Posted during the drain, this goes behind "b", which is already waiting, yet still
            // runs in the same drain.
            queue.Post(() => ran.Add("a's follow-up"));
        });
        queue.Post(() => ran.Add("b"));

        queue.RunPending();

        Assert.Equal(["a", "b", "a's follow-up"], ran);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void Actions_posted_from_worker_threads_each_run_once()
    {
        var queue = new MainThreadQueue();
        var ran = new List<int>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                // The number encodes its worker: 2017 is action 17 of worker 2, and n / 1000 gives
                // the worker back. The local is needed because the closures would otherwise share
                // the loop variable i.
                var n = w * 1000 + i;
                queue.Post(() => ran.Add(n));
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        // All posting has ended before the drain, so one call must run the full 1000, and the
        // plain list is filled by this thread alone.
        workers.ForEach(t => t.Join());

        queue.RunPending();

        Assert.Equal(1000, ran.Count);
        Assert.Equal(1000, ran.Distinct().Count());
        // Each worker's own actions keep their order.
        for (var w = 0; w < 4; w++)
            Assert.Equal(Enumerable.Range(w * 1000, 250), ran.Where(n => n / 1000 == w));
    }

    [Fact]
    public void A_throwing_action_is_reported_and_the_rest_still_run()
    {
        var queue = new MainThreadQueue();
        var errors = new List<Exception>();
        var ran = false;
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => ran = true);

        queue.RunPending(errors.Add);

        Assert.True(ran);
        Assert.Single(errors);
    }

    [Fact]
    public void An_action_that_keeps_posting_itself_yields_the_frame()
    {
        var queue = new MainThreadQueue();
        var runs = 0;
        void Again()
        {
            runs++;
            queue.Post(Again);
        }
        queue.Post(Again);

        // Each run posts the next, so without a limit this drain would have no end of its own. The
        // 50th run leaves one action pending for a later drain.
        var ran = queue.RunPending(limit: 50);

        Assert.Equal(50, ran);
        Assert.Equal(50, runs);
        Assert.Equal(1, queue.Pending);
    }
}
