/*
 * Exercises start-up in updatable mode against a loopback server that serves a packed store of
 * config files, two of them changed. The constructor prepares the store; a test may then replace
 * server.Answer to make the server fail, stay silent or send damaged bytes. StartUp starts the
 * game and runs it until it stops with a failure, reaches the menu or shows the update box. The
 * tests judge by the message, the log and the server's request counts. Calls of StartUp within one
 * test share the installed game's data, so a later start finds what an earlier one kept.
 */
using System.Text;
using Tools;

namespace Shell.Tests;

public sealed class ResourceUpdateTests : IDisposable
{
    /// <summary>
    /// The NameKey is the marker: UsesNewTables is true only when the loaded chapter table came
    /// from this text.
    /// </summary>
    const string Chapters = """[{ "ID": 1, "NameKey": "from the store", "Mode": 0, "StarCondition": [1, 2, 3] }]""";

    readonly Installed game = new();
    readonly LoopbackServer server = new();
    readonly TempFolder newContent = TempFolder.WithContent(path => path.Contains("/Config/"));

    public ResourceUpdateTests()
    {
        game.Data.Write(SettingsStore.FileName, WindowedMenu.ReturningPlayer);
        newContent.Write(AssetPath.GetConfig("chapter"), Chapters);
        newContent.Write(AssetPath.GetConfig("rfbuff"), "[ ]");
        // Packing comes after both writes, because the store is made from what the folder holds at
        // this moment.
        ResourceStore.Pack(newContent.Path, server.Files.Path);
    }

    /// <summary>
    /// Requests for a resource carry the hash of its unpacked content, so this picks out the
    /// chapter file among them. It matches because TempFolder.Write saves the text as plain UTF-8,
    /// the same bytes that are hashed here.
    /// </summary>
    static string ChaptersInStore => ResourceEntry.HashOf(Encoding.UTF8.GetBytes(Chapters));

    static bool UsesNewTables => Config.Data.Chapter.DataList[0].NameKey == "from the store";

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
        newContent.Dispose();
    }

    [Fact]
    public void Only_changed_files_are_fetched_and_only_once_and_the_game_uses_them()
    {
        Assert.Null(StartUp());
        Assert.True(UsesNewTables);
        Assert.Matches(@"^GET /srvdata\?app=com.quillmarsh.game&version=androidv3&p=\d+ ", server.Requests.First());
        Assert.Null(UIGlobalLoading.Instance);

        Assert.Null(StartUp());
        Assert.True(UsesNewTables);
        // Counts run over both starts: one version list and two resources, chapter and rfbuff, all
        // from the first. The second start adds nothing to either.
        Assert.Equal((1, 2), (server.CountOf("/versionlist"), server.CountOf("/resources/")));
        Assert.Contains("Need Download Size: 0MB", game.Log);
        Assert.Empty(game.Run.Errors);
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(9, 4, true)]
    public void The_version_server_is_tried_four_times_before_the_built_in_store(int failures, int asked, bool fallsBack)
    {
        // The request being answered is already in the count. With 1 failure the first request
        // counts 1 and fails, and the second counts 2 and succeeds, so 2 are asked; with 9, all
        // four tries fail.
        server.Answer = (path, file) => path == "srvdata" && server.CountOf(path) <= failures ? LoopbackServer.Unavailable() : LoopbackServer.Ok(file);

        Assert.Null(StartUp());
        // version.json is fetched once in both cases, since StartUp gives the loopback address as
        // the default store too.
        Assert.Equal((asked, 1), (server.CountOf("/srvdata"), server.CountOf("/version.json?p=")));
        Assert.Equal(fallsBack ? ["使用默认的oss地址"] : [], game.Run.Errors);
    }

    [Fact]
    public void A_server_that_never_answers_stops_start_up_with_a_message()
    {
        // A null answer leaves the request open, so only the client's own timeout can end it; 0.05
        // seconds keeps the test short.
        server.Answer = (_, _) => null;

        Assert.Equal("Check version failure, error message 'the server did not answer in time'.", StartUp(timeoutSeconds: 0.05));
    }

    [Fact]
    public void Resources_for_another_version_of_the_program_ask_for_an_update()
    {
        server.Files.Edit("version.json", Game.Version, "9.0");
        StartUp();

        Assert.Contains($"有新的版本需要更新 version:{Game.Version} -> 9.0", game.Log);
        // The version is compared before the list is asked for, so a mismatch costs no further
        // download.
        Assert.Equal(0, server.CountOf("/versionlist"));
        game.Run.Hands.Click(Scenes.Find("UpdateAppMsgBox")!.GetInChildren<QuitButton>()!);
        Assert.True(game.Run.Host.WantsToQuit);
    }

    [Theory]
    [InlineData("cut", "ended prematurely")]
    [InlineData("corrupt", "Assets/BundleRes/Config/chapter.bytes: ")]
    [InlineData("oversized", "longer than")]
    public void A_bad_download_is_logged_and_start_up_goes_on_with_the_old_files_and_the_next_start_fetches_only_that_file(
        string fault, string message)
    {
        // Only the chapter file is damaged. "cut" drops the last 20 bytes of the finished answer,
        // so less arrives than was announced; "corrupt" inverts byte 30 and keeps the length, so
        // only a check of the content can notice; the last case adds 100,000 bytes to the file
        // before the answer is built.
        server.Answer = (path, file) => !path.Contains(ChaptersInStore) ? LoopbackServer.Ok(file) : fault switch
        {
            "cut" => LoopbackServer.Ok(file)[..^20],
            "corrupt" => LoopbackServer.Ok([.. file[..30], (byte)~file[30], .. file[31..]]),
            _ => LoopbackServer.Ok([.. file, .. new byte[100_000]]),
        };
        Assert.Null(StartUp());
        Assert.NotNull(GameRun.Form<UIMenu>());
        Assert.Contains(game.Log, line => line.StartsWith("The resource update failed") && line.Contains(message));
        Assert.False(UsesNewTables);
        // The intact rfbuff is not used either: one bad file holds back the whole update, so old
        // and new tables are not mixed.
        Assert.NotEqual("[ ]", Assets.Load<TextAsset>(AssetPath.GetConfig("rfbuff")).Text);
        Assert.Empty(game.Run.Errors);

        server.Answer = (_, file) => LoopbackServer.Ok(file);
        server.Requests.Clear();
        Assert.Null(StartUp());
        Assert.True(UsesNewTables);
        // One request in all, and it is for the chapter file: the rfbuff fetched by the failed
        // start was kept.
        Assert.Equal((1, 1), (server.CountOf("/resources/"), server.CountOf(ChaptersInStore)));
    }

    [Theory]
    [InlineData("Assets/../../evil", null, 5, "bad entry")]
    [InlineData("/tmp/evil", null, 5, "bad entry")]
    [InlineData("Assets/evil", "../../evil", 5, "bad entry")]
    [InlineData("Assets/bomb", null, 5, "does not unpack to the declared 5 bytes")]
    [InlineData("Assets/other", null, 1_000_000, "does not match its hash")]
    public void A_hostile_store_gets_nothing_onto_the_device(string name, string? hash, int length, string message)
    {
        // All rows serve the same million zero bytes, packed small. A declared length of 5 is
        // exceeded on unpacking; a declared 1,000,000 is right, so that row gets as far as the
        // hash, which belongs to the chapter text.
        var packed = ResourceStore.Compress(new byte[1_000_000]);
        ResourceStore.Publish(server.Files.Path, [new ResourceEntry(name, length, hash ?? ChaptersInStore, packed.Length)]);
        server.Answer = (path, file) => LoopbackServer.Ok(path.StartsWith("resources/") ? packed : file);

        var stopped = StartUp();
        // A refusal may stop start-up or only be logged, so the message is sought in whichever of
        // the two applies.
        Assert.Contains(message, stopped ?? string.Join('\n', game.Log));
        Assert.All(Directory.GetFiles(game.Data.Path, "*", SearchOption.AllDirectories), file => Assert.EndsWith(".json", file));
    }

    [Theory]
    [InlineData("version.json", "Check version failure, error message 'version.json: ")]
    [InlineData("versionlist", "does not match its length and hash:http://127.0.0.1")]
    public void A_damaged_version_file_or_list_is_shown(string damaged, string message)
    {
        // Dropping the first byte changes both length and content of the one file whose path
        // starts with the given name.
        server.Answer = (path, file) => LoopbackServer.Ok(path.StartsWith(damaged) ? file[1..] : file);

        Assert.Contains(message, StartUp());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unhandled_error_is_reported_once_and_sent_only_to_a_set_endpoint(bool hasEndpoint)
    {
        var run = game.AtMenu(new Deployment { CrashEndpoint = hasEndpoint ? server.Address + "crashes" : "" });
        run.Host.Schedule(FramePhase.Objects, () => throw new InvalidOperationException("the bridge is out"));
        var box = run.WaitFor<UIMessageBox>();
        // Waits past one second of real time even without an endpoint, so that a report sent by
        // mistake would have time to arrive and be counted below.
        LoopbackServer.Await(run, () => Time.RealNow > 1 && (!hasEndpoint || !server.Requests.IsEmpty));

        var report = Assert.Single(Directory.GetFiles(game.Data["crashes"]));
        Assert.Contains(nameof(ResourceUpdateTests), File.ReadAllText(report));
        Assert.Contains(box.Object.AllInChildren<RichLabel>(), label => label.Text.Contains(report));
        Assert.Equal(hasEndpoint ? 1 : 0, server.CountOf("the bridge is out"));
    }

    /// <summary>Starts the game in updatable mode, and gives the message that stopped it, if one did.</summary>
    string? StartUp(double timeoutSeconds = 30)
    {
        var run = game.Start(new Deployment
        {
            ResourceMode = ResourceMode.Updatable,
            VersionServer = server.Address,
            DefaultStore = server.Address,
            RequestTimeoutSeconds = timeoutSeconds,
        });
        // Any of the three ends the wait; a new way for start-up to come to rest has to be added
        // here, or the tests will wait for it in vain.
        LoopbackServer.Await(run, () => BootScreen.Failure is not null || GameRun.Form<UIMenu>() is not null || Scenes.Find("UpdateAppMsgBox") is not null);
        run.Frame();
        return BootScreen.Failure;
    }
}
