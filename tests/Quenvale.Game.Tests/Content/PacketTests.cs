/*
 * Tests downloads and server calls at two levels. The first tests queue packets on PacketManager
 * for a headless player, advance it with Step or Await, and read the outcome from the order of
 * entries in a shared event list. The later ones build a WebGateway on a ServerLink whose
 * patience, pauses, clock or interceptor they replace, and call it directly or through
 * BackendClient and Downloader. The nested handlers and streams play the server, and WakingTime
 * plays the clock, so long silences pass without real waiting; loopback sockets serve where the
 * connection itself matters.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Quenvale.Platform;

namespace Quenvale.Game.Tests;

public class PacketTests : IDisposable
{
    private readonly Player _player = new Player { HasContentInstalled = false }.ClearScreen();
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty. Packet callbacks and
    /// the OnConnect handler both append to it, which makes its order the order in which things
    /// happened.
    /// </summary>
    private readonly List<string> _events = [];

    public PacketTests() => PacketManager.OnConnect += isBusy => _events.Add(isBusy ? "busy" : "idle");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Packets_run_one_at_a_time_past_failures_and_cancelled_ones_stay_silent()
    {
        // Only "first" gets an answer, so the request for "absent" fails.
        _player.Wire.Answer("hello", sent => sent.Path == "first");
        AddText($"{_player.Server.Address}first");
        AddText($"{_player.Server.Address}absent");
        AddText($"{_player.Server.Address}cancelled").DisposePacket();
        AddText(new Uri(Path.Combine(HeadlessHost.ContentFolder, "server", "welcome.json")).AbsoluteUri);
        AddText("not an address");
        // Adding a packet only queues it; the first event needs a step of the player.
        Assert.Empty(_events);

        _player.Step(12);

        // Each of the five packets raises one "busy": first gives "hello", absent "failed", the
        // cancelled one nothing, the file address "failed" and the malformed one "failed". The
        // single "idle" comes once the queue has run out, not between packets.
        Assert.Equal(["busy", "hello", "busy", "failed", "busy", "busy", "failed", "busy", "failed", "idle"], _events);
        // The cancelled packet, the file address and the malformed one must end without a request
        // on the wire.
        Assert.Equal(["first", "absent"], _player.Wire.Sent.Select(sent => sent.Path));
    }

    [Fact]
    public void A_failed_bundle_download_empties_the_queue_before_it_reports()
    {
        var download = new BundleDownloadPacket("absent", (error, _, _, _, _) => _events.Add($"error {error}"));
        download.SetPath($"{_player.Server.Address}absent");
        PacketManager.Instance.AddPacket(download);
        AddText($"{_player.Server.Address}behind");

        _player.Step(6);

        // The text packet behind the download leaves neither a text nor "failed": it was dropped,
        // not run. "idle" stands before the error, so a handler of the error already finds the
        // queue empty.
        Assert.Equal(["busy", "idle", "error True"], _events);
    }

    [Fact]
    public void A_download_must_have_the_checksum_asked_for_and_is_handed_over_only_without_auto_release()
    {
        var content = File.ReadAllBytes(Path.Combine(InstalledBundles.Folder, "scripts"));
        // The archive is made only to get the checksum: a zip entry records the CRC-32 of its
        // uncompressed content, which is what the download is measured against.
        using var zip = new ZipArchive(new MemoryStream(SmallContent.Zip("measured", content)));
        var crc = zip.Entries[0].Crc32;

        // One more than the right checksum is certain to differ. The next two calls pass the right
        // one and vary only the auto release, so a missing bundle there is no sign of an error.
        Assert.Equal((true, false), Download(crc + 1, isAutoRelease: false));
        Assert.Equal((false, false), Download(crc, isAutoRelease: true));
        Assert.Equal((false, true), Download(crc, isAutoRelease: false));

        (bool Error, bool HasBundle) Download(uint checksum, bool isAutoRelease) =>
            _player.Await<(bool, bool)>(done =>
            {
                var packet = new BundleDownloadPacket(
                    "scripts",
                    (error, _, _, _, bundle) => done((error, bundle != null))
                );
                packet.SetPath($"{_player.Server.Address}AOS/1/scripts");
                // The hash is right in all three cases, which leaves the checksum as the only
                // possible cause of the failure.
                packet.SetHash(ContentHash.Of(content));
                packet.SetCRC(checksum);
                packet.SetBundleAutoRelease(isAutoRelease);
                PacketManager.Instance.AddPacket(packet);
            });
    }

    [Fact]
    public void A_form_wins_over_a_body_and_either_makes_a_post()
    {
        // The packet is never queued, only asked for the request it would make, so it needs no
        // callback.
        var packet = new BytesPacket(null);
        Assert.Null(packet.CreateWWW().Body);

        packet.AddBody("{}");
        Assert.Equal(("{}", "application/json"), (packet.CreateWWW().Body, packet.CreateWWW().ContentType));

        packet.AddHeader("X-Test", "1");
        // A header alone is enough to switch to the form. The form has no parameters yet, so the
        // body is empty and the JSON added before no longer counts.
        Assert.Equal("", packet.CreateWWW().Body);
        packet.AddParameter("a", "x&y");
        packet.AddParameter("b", "2");
        // Values are escaped, so the & inside "x&y" becomes %26 and cannot be read as the
        // separator between a and b.
        Assert.Equal("a=x%26y&b=2", packet.CreateWWW().Body);
    }

    [Fact]
    public async Task A_server_that_accepts_and_then_says_nothing_is_given_up_on()
    {
        // Port 0 lets the system pick a free one. The listener never accepts in code, yet the
        // system completes the connection from its backlog, so the client connects and then hears
        // nothing.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var link = ServerLink.To(new($"http://{silent.LocalEndpoint}")) with
        {
            Patience = TimeSpan.FromMilliseconds(50),
            FailurePause = TimeSpan.Zero,
        };
        using var web = new WebGateway(link, _player.Log);
        using var work = new BackgroundWork();

        var silence = await Assert.ThrowsAsync<TimeoutException>(() =>
            new BackendClient(link, web, work, _player.DataFolder).CallAsync("user", "")
        );

        // The log's line for the failure says what happened, not that someone cancelled it.
        Assert.Equal("The server said nothing for 0.05 seconds.", silence.Message);
        Assert.Contains(_player.Log.Warnings, line => line.EndsWith(silence.Message, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_failure_that_comes_again_is_held_back_until_it_succeeds()
    {
        // In an outage the game asks again at once; only the pause keeps it from asking in every frame.
        var link = ServerLink.To(new("http://down.test")) with
        {
            FailurePause = Timeout.InfiniteTimeSpan,
        };
        using var web = new WebGateway(link, _player.Log);
        using var cancel = new CancellationTokenSource();
        // The attempt takes any delegate, so failures can be made here without a network.
        var fails = () => Task.FromException<int>(new HttpRequestException("It is down."));

        // The first failure under a name is passed on at once. The second under the same name runs
        // into the pause, which is infinite here, so it can't complete by itself.
        await Assert.ThrowsAsync<HttpRequestException>(() => web.AttemptAsync("The call", fails, cancel.Token));
        var again = web.AttemptAsync("The call", fails, cancel.Token);
        var other = web.AttemptAsync("Another call", fails, cancel.Token);

        Assert.False(again.IsCompleted);
        // Failures are counted by name: this is the first for "Another call", so it must come
        // through while "The call" is held. The time limit turns a wrong hold into a failed test
        // instead of a hang.
        await Assert.ThrowsAsync<HttpRequestException>(() => other.WaitAsync(TimeSpan.FromSeconds(10)));
        // Cancelling is the only way out of the infinite pause.
        cancel.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => again);
        // A success is not held back and clears the name's record, so the failure after it counts
        // as a first one again and is reported at once.
        Assert.Equal(1, await web.AttemptAsync("The call", () => Task.FromResult(1), default));
        await Assert.ThrowsAsync<HttpRequestException>(() =>
            web.AttemptAsync("The call", fails, default).WaitAsync(TimeSpan.FromSeconds(10))
        );
    }

    [Fact]
    public async Task An_answer_that_came_while_the_game_slept_is_taken_and_only_time_awake_is_silence()
    {
        // The wait is measured in real time and only keeps the test from hanging; the gateway's
        // patience runs on the fake clock.
        var (time, answered, wait) = (new WakingTime(), new TaskCompletionSource(), TimeSpan.FromSeconds(10));
        var link = ServerLink.To(new("http://asleep.test")) with
        {
            Time = time,
            Interceptor = new Holding(path => path == "/answered" ? answered.Task : new TaskCompletionSource().Task),
        };
        using var web = new WebGateway(link, _player.Log);

        // The server answers while the game is stopped for longer than the patience; the answer waits on waking.
        var call = web.SendAsync(
            new(HttpMethod.Post, "http://asleep.test/answered") { Content = new StringContent("1") },
            null,
            default
        );
        // The sleep comes before the answer is released, so on waking the overdue timers fire
        // first. A gateway that counted the whole 20 seconds as silence would give up here, its
        // patience being 15.
        time.Sleep(TimeSpan.FromSeconds(20));
        answered.SetResult();
        Assert.Equal("/answered 1", System.Text.Encoding.UTF8.GetString(await call.WaitAsync(wait)));

        // A server that says nothing is still given up on once the game has been awake for the patience.
        var silent = web.SendAsync(
            new(HttpMethod.Post, "http://asleep.test/silent") { Content = new StringContent("2") },
            null,
            default
        );
        // The 20 seconds asleep count for about one: with the 13 awake that makes 14, still short
        // of the patience, and one more second reaches the 15 in the message.
        time.Sleep(TimeSpan.FromSeconds(20));
        time.Run(TimeSpan.FromSeconds(13));
        // Real time for continuations to run on other threads, so that giving up too early would
        // show in the next line.
        await Task.Delay(100);
        Assert.False(silent.IsCompleted);
        time.Run(TimeSpan.FromSeconds(1));
        var silence = await Assert.ThrowsAsync<TimeoutException>(() => silent.WaitAsync(wait));
        Assert.Equal("The server said nothing for 15 seconds.", silence.Message);
    }

    [Fact]
    public async Task A_body_that_a_sleep_cuts_in_two_is_not_taken_for_a_slow_server()
    {
        var (time, wait) = (new WakingTime(), TimeSpan.FromSeconds(10));
        var body = new Halves();
        var link = ServerLink.To(new("http://asleep.test")) with
        {
            Time = time,
            Interceptor = new Answering(() => body),
        };
        using var web = new WebGateway(link, _player.Log);

        var download = web.SendAsync(new(HttpMethod.Get, "http://asleep.test/bundle"), progress: null, default);
        // The sleep must fall between the halves, so the test goes on only after the gateway has
        // begun to read.
        await body.FirstHalfRead.Task.WaitAsync(wait);
        time.Sleep(TimeSpan.FromSeconds(20));
        body.SecondHalf.SetResult();

        Assert.Equal(2 * Halves.HalfLength, (await download.WaitAsync(wait)).Length);
    }

    [Fact]
    public async Task A_call_after_a_long_pause_goes_out_on_a_new_connection()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var link = ServerLink.To(new($"http://{server.LocalEndpoint}")) with
        {
            ConnectionLifetime = TimeSpan.FromMilliseconds(100),
        };
        using var web = new WebGateway(link, _player.Log);

        // Like a server whose keep-alive runs out just as the call comes, as when both wake from a sleep: the first
        // connection takes a second request and closes without an answer.
        var serving = Task.Run(async () =>
        {
            using (var first = await server.AcceptTcpClientAsync())
            {
                var stream = first.GetStream();
                await ReadRequestAsync(stream);
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nfirst"u8.ToArray());
                // Ends when a second request arrives on this connection, which then closes
                // unanswered, or when the client closes it and the read returns 0. Only after that
                // is the next connection accepted.
                await ReadRequestAsync(stream);
            }
            using var second = await server.AcceptTcpClientAsync();
            await ReadRequestAsync(second.GetStream());
            await second.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 6\r\n\r\nsecond"u8.ToArray());
        });

        Assert.Equal("first", System.Text.Encoding.UTF8.GetString(await web.SendAsync(Post(), null, default)));
        // Three times the connection's lifetime of 100 ms, so the second call must not reuse the
        // first connection.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.Equal("second", System.Text.Encoding.UTF8.GetString(await web.SendAsync(Post(), null, default)));
        // Awaiting the server's task brings any exception thrown in it into the test.
        await serving.WaitAsync(TimeSpan.FromSeconds(10));

        HttpRequestMessage Post() =>
            new(HttpMethod.Post, $"http://{server.LocalEndpoint}/call/user") { Content = new StringContent("{}") };

        // Up to the end of a request's body, or of the stream.
        static async Task ReadRequestAsync(NetworkStream stream)
        {
            var (text, buffer) = ("", new byte[4096]);
            while (await stream.ReadAsync(buffer) is var read and > 0)
            {
                text += System.Text.Encoding.ASCII.GetString(buffer, 0, read);
                // A request may arrive in pieces, so the text is gathered until it holds the blank
                // line that ends the headers (4 characters) and the body "{}" (2 characters).
                if (
                    text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end and >= 0
                    && text.Length >= end + 4 + 2
                )
                    return;
            }
        }
    }

    [Fact]
    public async Task A_slow_heartbeat_holds_up_no_call_and_the_calls_keep_their_order()
    {
        var (heartbeatAnswered, wait) = (new TaskCompletionSource(), TimeSpan.FromSeconds(10));

        // A server given with a path, as behind a proxy that serves more than the game, is called under that path.
        var link = ServerLink.To(new("http://held.test/quenvale")) with
        {
            Interceptor = new Holding(
                path => path.EndsWith("onUpdateActiveDT") ? heartbeatAnswered.Task : null,
                answersObjects: true
            ),
        };
        using var web = new WebGateway(link, _player.Log);
        using var work = new BackgroundWork();
        var client = new BackendClient(link, web, work, _player.DataFolder);

        // Sent first and held by the interceptor, so a queue shared with the other calls would
        // block both of them.
        var heartbeat = client.CallAsync("onUpdateActiveDT", new Dictionary<string, string> { ["PACKET"] = "1" });
        var (first, second) = (client.CallAsync("user", "1"), client.CallAsync("user", "2"));

        // WhenAll keeps the order of its arguments, so each echo is matched with the call that
        // sent it. The paths also show the link's own path in front of "/call/" and the name.
        Assert.Equal(
            ["/quenvale/call/user 1", "/quenvale/call/user 2"],
            (await Task.WhenAll(first, second).WaitAsync(wait)).Select(answer =>
                JsonText.Parse(answer).Member("ECHO").AsText()
            )
        );
        Assert.False(heartbeat.IsCompleted);
        heartbeatAnswered.SetResult();
        Assert.Contains("PACKET", await heartbeat.WaitAsync(wait));
    }

    [Fact]
    public async Task A_download_given_up_on_and_a_call_under_way_when_the_game_ends_stop_at_once()
    {
        // Each request gets a hold that nobody completes, so only cancellation can end it.
        var link = ServerLink.To(new("http://held.test")) with
        {
            Interceptor = new Holding(_ => new TaskCompletionSource().Task, answersObjects: true),
        };
        using var web = new WebGateway(link, _player.Log);
        // Without a using, since disposing it is the step under test.
        var work = new BackgroundWork();
        var downloader = new Downloader(web, work, _player.DataFolder);
        var client = new BackendClient(link, web, work, _player.DataFolder);

        var download = downloader.Send(
            new("http://held.test/bundle") { Body = "{}", ContentType = "application/json" }
        );
        download.Dispose();
        // Disposing the download does not wait for it to end, so the test polls, for about 10
        // seconds at most.
        for (var tries = 0; tries < 1000 && !download.IsDone; tries++)
            await Task.Delay(10);
        Assert.Equal("The download did not finish.", download.Error);

        // The end of the game waits for what is under way only as long as it takes to stop.
        var call = client.CallAsync("user", "1");
        work.Dispose();
        // A zero wait throws TimeoutException unless the task is already complete, so the call
        // must have been cancelled by the time Dispose returned.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => call.WaitAsync(TimeSpan.Zero));
    }

    /// <summary>
    /// At 1 byte a second something arrives every second and the call must still fail, so such a
    /// small amount does not renew the patience. At 2048 the 40960 bytes take 20 seconds, more than
    /// the default patience of 15, and must succeed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2048, false)]
    public async Task A_server_that_sends_a_few_bytes_now_and_then_is_given_up_on(int bytesASecond, bool isGivenUp)
    {
        // At the faster rate the whole body takes longer than the patience, which each arrival starts again.
        const int Total = 40 * 1024;
        var time = new WakingTime();
        var link = ServerLink.To(new("http://trickle.test")) with
        {
            Time = time,
            Interceptor = new Answering(() => new Trickle(time, bytesASecond, Total)),
        };
        using var web = new WebGateway(link, _player.Log);

        var download = web.SendAsync(new(HttpMethod.Get, "http://trickle.test/bundle"), progress: null, default);

        if (isGivenUp)
            await Assert.ThrowsAsync<TimeoutException>(() => download);
        else
            Assert.Equal(Total, (await download).Length);
    }

    [Fact]
    public async Task Progress_stays_within_the_whole_when_the_body_outgrows_its_declared_length()
    {
        // A chunked body takes precedence over a length declared beside it, which the client still reports.
        var content = new byte[40 * 1024];
        // A quarter of the real length is declared, so progress taken as received over declared
        // would climb to 4 without a limit.
        var link = ServerLink.To(new("http://declared.test")) with
        {
            Interceptor = new Answering(() => new MemoryStream(content), declaredLength: content.Length / 4),
        };
        using var web = new WebGateway(link, _player.Log);
        List<float> reported = [];

        var body = await web.SendAsync(new(HttpMethod.Get, "http://declared.test/bundle"), reported.Add, default);

        Assert.Equal(content.Length, body.Length);
        Assert.All(reported, progress => Assert.InRange(progress, 0, 1));
    }

    /// <summary>
    /// Answers each request with its path and body, or with an object that holds them as a callable's answer would, once
    /// the hold that <paramref name="holdFor"/> names is over.
    /// </summary>
    private sealed class Holding(Func<string, Task?> holdFor, bool answersObjects = false) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var path = request.RequestUri!.AbsolutePath;
            // The content is read without a null check, so requests sent through this handler need
            // a body; a plain GET won't do.
            var body = await request.Content!.ReadAsStringAsync(cancel);
            // A null hold means an immediate answer. Waiting with the token lets a cancelled
            // request leave a hold that never ends.
            if (holdFor(path) is { } hold)
                await hold.WaitAsync(cancel);
            var echo = $"{path} {body}";
            return new HttpResponseMessage
            {
                Content = new StringContent(answersObjects ? JsonText.Write(new JsonObject { ["ECHO"] = echo }) : echo),
            };
        }
    }

    /// <summary>
    /// Takes a factory, not a stream, because a body can be read only once and each request needs
    /// its own.
    /// </summary>
    private sealed class Answering(Func<Stream> body, long? declaredLength = null) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var content = new StreamContent(body());
            content.Headers.ContentLength = declaredLength;
            return Task.FromResult(new HttpResponseMessage { Content = content });
        }
    }

    /// <summary>
    /// A clock whose timers fire only as the test lets time go by: while the game runs, each at its times; across a
    /// sleep, each that fell due fires once on waking, late, as the system's timers do.
    /// </summary>
    private sealed class WakingTime : TimeProvider
    {
        /// <summary>
        /// Guarded by locking the list itself, as the gateway may create timers on other threads
        /// than the test's.
        /// </summary>
        private readonly List<Timer> _timers = [];
        private long _now;

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so Ticks can be added to the clock without
        /// conversion.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Interlocked.Read(ref _now);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new Timer(this, () => callback(state), dueTime, period);
            lock (_timers)
                _timers.Add(timer);
            return timer;
        }

        public void Run(TimeSpan span)
        {
            var end = _now + span.Ticks;
            // The due timers are looked up again after each firing, because a callback may add,
            // change or stop timers. A timer with a period of 1 second thus fires 13 times in a
            // run of 13 seconds.
            while (Due().Where(timer => timer.Due <= end).MinBy(timer => timer.Due) is { } next)
            {
                // The clock stands at the timer's due time while it fires, so its next period
                // counts from there and not from the end of the run.
                Interlocked.Exchange(ref _now, next.Due);
                next.Fire();
            }
            Interlocked.Exchange(ref _now, end);
        }

        public void Sleep(TimeSpan span)
        {
            // The clock jumps first, then the timers that fell due fire from a copied list. One
            // with a period of 1 second fires once after 20 seconds and is next due a second after
            // waking.
            Interlocked.Add(ref _now, span.Ticks);
            foreach (var timer in Due().Where(timer => timer.Due <= _now).ToList())
                timer.Fire();
        }

        private List<Timer> Due()
        {
            // Returns a copy, so callbacks run outside the lock and may create timers. A due time
            // of long.MaxValue marks a timer that is stopped.
            lock (_timers)
                return _timers.Where(timer => timer.Due != long.MaxValue).ToList();
        }

        private sealed class Timer(WakingTime time, Action callback, TimeSpan dueTime, TimeSpan period) : ITimer
        {
            private TimeSpan _period = period;

            public long Due { get; private set; } = At(time, dueTime);

            public void Fire()
            {
                // Set before the callback, so that a Change or Dispose made within it has the last
                // word. Without a positive period the timer fires once and stops.
                Due = _period > TimeSpan.Zero ? time.GetTimestamp() + _period.Ticks : long.MaxValue;
                callback();
            }

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                (Due, _period) = (At(time, dueTime), period);
                return true;
            }

            /// <summary>
            /// The timer stays in the clock's list, but Due passes over it from now on.
            /// </summary>
            public void Dispose() => Due = long.MaxValue;

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }

            /// <summary>
            /// The infinite span is -1 ms, so adding it like any other would make the timer due in
            /// the past.
            /// </summary>
            private static long At(WakingTime time, TimeSpan dueTime) =>
                dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : time.GetTimestamp() + dueTime.Ticks;
        }
    }

    /// <summary>A body of two small halves, the second of which comes when the test says.</summary>
    private sealed class Halves : Stream
    {
        public const int HalfLength = 1024;

        private int _reads;

        /// <summary>
        /// Continuations run asynchronously, or the waiting test could go on inside ReadAsync
        /// before the first half has been returned.
        /// </summary>
        public TaskCompletionSource FirstHalfRead { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public TaskCompletionSource SecondHalf { get; } = new();

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Nothing is written to the buffer, as only the count matters; the caller's buffer must
        /// hold at least HalfLength bytes. The third read returns 0, which ends the body.
        /// </summary>
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel)
        {
            switch (_reads++)
            {
                case 0:
                    FirstHalfRead.SetResult();
                    return HalfLength;
                case 1:
                    await SecondHalf.Task.WaitAsync(cancel);
                    return HalfLength;
                default:
                    return 0;
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>Each read takes a second of the clock and brings that second's bytes.</summary>
    private sealed class Trickle(WakingTime time, int bytesASecond, int total) : Stream
    {
        private int _sent;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => _sent;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Only the synchronous read is overridden; Stream's own asynchronous reads end up here.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            // Time passes before the bytes are handed over, so the gateway's timers fire while it
            // is still waiting for this read.
            time.Run(TimeSpan.FromSeconds(1));
            // Limited by the buffer, the rate and what is left. When everything has been sent this
            // is 0, the end of the stream.
            var read = Math.Min(Math.Min(count, bytesASecond), total - _sent);
            _sent += read;
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Logs the text on success, marked by an empty error, or "failed". The packet is returned so
    /// that a test can cancel it while it is queued.
    /// </summary>
    private TextPacket AddText(string address)
    {
        var packet = new TextPacket((error, text) => _events.Add(error == "" ? text : "failed"));
        packet.SetPath(address);
        PacketManager.Instance.AddPacket(packet);
        return packet;
    }
}
