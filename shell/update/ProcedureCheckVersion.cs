/*
 * Asks the version server for the store's address, then reads version.json from that store, and
 * lets OnUpdate go on to ProcedureUpdateResource once the version list is current. The web events
 * are shared, so the serial ids tell which request an answer belongs to. Failures are retried; a
 * missing address falls back to the default store, whereas a missing version file ends in a
 * message on the boot screen.
 */
using System.Text;
using System.Text.Json;
using Utility;

namespace Shell;

/// <summary>Finds the resource store, refuses to go on with an outdated program, and brings the version list up to date.</summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    public const string versionFileName = "version.json";

    const string srvListUrl = "/srvdata?app={0}&version={1}&p={2}";
    const string customVersion = "androidv3";
    /// <summary>
    /// Counts repeats after the first attempt, so 3 allows four requests in all.
    /// </summary>
    const int Retries = 3;

    bool m_LatestVersionComplete;
    int ossUrlRequestSerialId;
    int versionInfoRequestSerialId;
    int tryOssUrlRequestTimes = Retries;
    int tryVersionInfoRequestTimes = Retries;
    string ossUrl = "";

    /// <summary>
    /// A fresh number in the query makes a cached answer to an earlier request unlikely to be
    /// served again.
    /// </summary>
    static int CacheBuster => Host.Current.Random.Next(1, 99999);

    protected override void OnEnter(ProcedureMachine procedureOwner)
    {
        m_LatestVersionComplete = false;
        eventHelper.SubscribeFramework(FrameworkEvent.WebRequestSuccess, OnWebRequestSuccess);
        eventHelper.SubscribeFramework(FrameworkEvent.WebRequestFailure, OnWebRequestFailure);
        eventHelper.SubscribeFramework(FrameworkEvent.OpenUIFormFailure, e => OnOpenUIFailure(e.ErrorMessage));
        RequestStoreAddress();
    }

    protected override void OnUpdate(ProcedureMachine procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_LatestVersionComplete)
            procedureOwner.ChangeState<ProcedureUpdateResource>();
    }

    static void OnOpenUIFailure(string errorMessage)
    {
        Log.Error("OnOpenUIFailure(object sender, GameEventArgs e){");
        BootScreen.Fail(errorMessage);
    }

    static void FailCheck(string errorMessage) => BootScreen.Fail($"Check version failure, error message '{errorMessage}'.");

    void RequestStoreAddress()
    {
        var url = GameEntry.Base.VersionServer.TrimEnd('/') + string.Format(srvListUrl, Game.Identifier, customVersion, CacheBuster);
        Log.Warning(url);
        ossUrlRequestSerialId = GameEntry.WebRequest.AddWebRequest(url);
    }

    void UseStore(string address)
    {
        // Exactly one slash must end the address, because Uri drops whatever follows the last
        // slash when it joins a relative path: "/res/" with "v2" gives "/res/v2", but "/res" gives
        // "/v2".
        ossUrl = address.Trim().TrimEnd('/') + "/";
        RequestVersion();
    }

    void RequestVersion() => versionInfoRequestSerialId = GameEntry.WebRequest.AddWebRequest($"{ossUrl}{versionFileName}?p={CacheBuster}");

    void OnWebRequestSuccess(FrameworkEventArgs e)
    {
        // Decoding keeps a leading byte order mark, which the JSON parser would reject.
        var text = Encoding.UTF8.GetString(e.Bytes).TrimStart('\uFEFF');
        if (e.SerialId == ossUrlRequestSerialId)
            UseStore(text);
        else if (e.SerialId == versionInfoRequestSerialId)
            OnVersionFile(text);
    }

    void OnWebRequestFailure(FrameworkEventArgs e)
    {
        // The counter drops only when the serial id matches, so a failure of some other request
        // uses up no retry.
        if (e.SerialId == ossUrlRequestSerialId && tryOssUrlRequestTimes-- > 0)
        {
            RequestStoreAddress();
        }
        else if (e.SerialId == ossUrlRequestSerialId)
        {
            Log.Error("使用默认的oss地址");
            UseStore(GameEntry.Base.DefaultStore);
        }
        else if (e.SerialId == versionInfoRequestSerialId && tryVersionInfoRequestTimes-- > 0)
        {
            RequestVersion();
        }
        else if (e.SerialId == versionInfoRequestSerialId)
        {
            FailCheck(e.ErrorMessage);
        }
    }

    void OnVersionFile(string text)
    {
        try
        {
            // The JSON text "null" deserializes to null, which is turned into the same failure as
            // malformed text. UriFormatException can come from the addresses that CheckVersion
            // joins.
            CheckVersion(JsonSerializer.Deserialize<CustomVersion>(text) ?? throw new JsonException("it holds no object"));
        }
        catch (Exception error) when (error is JsonException or UriFormatException)
        {
            FailCheck($"{versionFileName}: {error.Message}");
        }
    }

    void CheckVersion(CustomVersion version)
    {
        Log.Warning($"远程资源版本:{version.InternalResourceVersion}");
        if (GameEntry.Resource.LocalVersion is { } localVersion)
            Log.Warning($"本地资源版本:{localVersion}");
        // The texts must be equal: "1.2" against "1.2.0" counts as different, and so does a
        // program newer than the resources. The flag stays false, so start-up waits behind the
        // message box.
        if (version.ApplicationVersion != Game.Version)
        {
            Log.Warning($"有新的版本需要更新 version:{Game.Version} -> {version.ApplicationVersion}");
            Assets.LoadAsync<Template>(AssetPath.UpdateAppMsgBox, box => box.Root.Instantiate(), error => OnOpenUIFailure(error.Message));
            return;
        }

        // An absent address gives the store's own, a relative one is joined to it, and an absolute
        // one replaces it. It is set before the check below, so it also holds when the list is
        // already current.
        GameEntry.Resource.UpdatePrefixUri = new Uri(new Uri(ossUrl), version.ResourceUrlAndroid ?? "").AbsoluteUri;
        m_LatestVersionComplete = GameEntry.Resource.IsVersionListCurrent(version.InternalResourceVersion);
        if (m_LatestVersionComplete)
            return;
        GameEntry.Resource.UpdateVersionList(
            version.VersionListLength, version.VersionListHashCode, version.VersionListZipLength, version.VersionListZipHashCode,
            onSuccess: () => m_LatestVersionComplete = true,
            onFailure: (downloadUri, errorMessage) => BootScreen.Fail($"{errorMessage}:{downloadUri}"));
    }
}
