namespace Mellowpop.Client.Core;

/// <summary>The music and the interface sounds. The board plays its own.</summary>
public sealed class AudioService(ResourcesService resourcesService, PlayerPrefService playerPrefService)
{
    private readonly Dictionary<string, AssetRequest<Template>> audioAssetMaps = [];
    private readonly Dictionary<string, Queue<AudioObject>> audioPools = [];
    private AudioObject? playingMusic;

    public Node AudioRoot { get; } = new("AudiosRoot");

    /// <summary>Makes every spend of coins, whatever window buys with them, sound as a purchase.</summary>
    public void HearPurchases() => EventManager.AddEvent<KnapsackItemChangeData>(
        MatchEventConst.GameCoinChangeEvent,
        change =>
        {
            if (change.change_after < change.change_before)
            {
                PlayAudio(AudioNames.Purchase);
            }
        });

    /// <summary>Only stores the switch: whoever sets it starts or stops the music.</summary>
    public bool MusicAble
    {
        get;
        set
        {
            if (field != value)
            {
                playerPrefService.SetMusicState(field = value);
            }
        }
    } = playerPrefService.GetMusicState();

    public bool AudioAble
    {
        get;
        set
        {
            if (field != value)
            {
                playerPrefService.SetSoundState(field = value);
            }
        }
    } = playerPrefService.GetSoundState();

    public void PlayAudio(string audioName)
    {
        if (AudioAble && (TakeIdle(audioName) ?? MakeCopy(Load(PathOf(audioName)), audioName)) is { } copy)
        {
            copy.Play().OnCompleted(_ => Pool(audioName, copy));
        }
    }

    /// <summary>Starts the current music again if there is one, whatever the name.</summary>
    public void PlayMusic(string audioName)
    {
        if (!MusicAble)
        {
            return;
        }

        if (playingMusic is not null)
        {
            playingMusic.Play();
        }
        else if (TakeIdle(audioName) is { } idle)
        {
            StartMusic(idle, audioName);
        }
        else
        {
            GetAudioObjectAysnc(PathOf(audioName), template => StartMusic(MakeCopy(template, audioName), audioName));
        }
    }

    public void StopMusic(bool fadeOut) => playingMusic?.Stop(fadeOut);

    /// <summary>
    /// Lets go of the music, the idle copies and the templates. Sounds that are playing run out, and the music, faded
    /// out a moment before as on the way into a level, goes on dying away.
    /// </summary>
    public void Clear()
    {
        playingMusic?.Discard();
        playingMusic = null;
        foreach (var copy in audioPools.Values.SelectMany(pool => pool))
        {
            copy.Node.Destroy();
        }

        foreach (var request in audioAssetMaps.Values)
        {
            request.Release();
        }

        audioPools.Clear();
        audioAssetMaps.Clear();
    }

    internal static string PathOf(string audioName) => ZoduzOdivConst.Audio + audioName + AssetPaths.TemplateExtension;

    private static void LogError(string message, string name) => Log.Error($"====>{message}AudioObject[{name}]");

    private void StartMusic(AudioObject? copy, string audioName)
    {
        playingMusic = copy;
        copy?.Play().OnCompleted(_ =>
        {
            playingMusic = null;
            Pool(audioName, copy);
        });
    }

    private AudioObject? TakeIdle(string audioName)
    {
        if (!audioPools.TryGetValue(audioName, out var pool) || !pool.TryDequeue(out var copy))
        {
            return null;
        }

        copy.Node.Active = true;
        return copy;
    }

    private void Pool(string audioName, AudioObject copy)
    {
        audioPools.TryAdd(audioName, []);
        audioPools[audioName].Enqueue(copy);
        copy.Node.Active = false;
    }

    private AudioObject? MakeCopy(Template? template, string audioName)
    {
        var node = template?.Create(AudioRoot);
        var copy = node?.Get<AudioObject>();
        if (node is not null && copy is null)
        {
            LogError("缺少AudioObject组件", audioName);
            node.Destroy();
        }

        return copy;
    }

    private Template? Load(string path) =>
        Keep(path, audioAssetMaps.GetValueOrDefault(path) ?? resourcesService.LoadAssetRequest(path));

    private Template? Keep(string path, AssetRequest<Template>? request)
    {
        if (request is null)
        {
            LogError("找不到", path);
            return null;
        }

        audioAssetMaps[path] = request;
        return request.Asset;
    }

    private void GetAudioObjectAysnc(string path, Action<Template?> onCompleted)
    {
        if (audioAssetMaps.TryGetValue(path, out var kept))
        {
            onCompleted(kept.Asset);
            return;
        }

        var load = resourcesService.LoadAssetRequestAysnc(path);
        load.OnFinish(() =>
        {
            // Of two loads that overlap, only the first starts the music.
            if (audioAssetMaps.ContainsKey(path))
            {
                load.Result?.assetRequest.Release();
            }
            else
            {
                onCompleted(Keep(path, load.Result?.assetRequest));
            }
        });
    }
}
