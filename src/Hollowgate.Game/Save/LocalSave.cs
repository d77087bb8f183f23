using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Hollowgate.Game;

/// <summary>
/// The player's state on this device. Sections change on the main thread and then ask to be saved; a background thread
/// writes one asked-for file every two seconds, from a copy taken when the change was made.
/// </summary>
/// <remarks>
/// A copy is the file's text as UTF-8 in a buffer of its own. The buffers go round: the thread that asks takes a spare one
/// and writes its copy there, then hands it over as the one waiting for its kind, and the one it replaces (a copy older
/// than it, never taken) goes back to the spares; the save thread takes the waiting one and gives it back once the file
/// is written. A buffer is thus written only while it is nobody else's, and after the first few saves no save allocates
/// on the thread that asks.
/// </remarks>
public sealed partial class LocalSave
{
    /// <summary>The wear slots of the bag.</summary>
    public const int EquipCount = 6;

    internal const string DocumentFile = "kf_vqe_log.txt";

    private const int SaveIntervalMs = 2000;

    private static LocalSave? _instance;

    private readonly Dictionary<EThreadWriteType, bool> mThreadList = new()
    {
        [EThreadWriteType.eBattle] = false,
        [EThreadWriteType.eEquip] = false,
        [EThreadWriteType.eNet] = false,
        [EThreadWriteType.eLocal] = false,
    };

    // Guards the flags, the copies that go with them and the spare buffers; never held across a sleep or a file.
    private readonly Lock mThreadDoing = new();

    // The copy waiting for each kind raised with one.
    private readonly Dictionary<EThreadWriteType, ArrayBufferWriter<byte>> mSnapshots = [];

    // Buffers that nobody holds: at most one a kind waiting, one being made and one being written are ever in use.
    private readonly Stack<ArrayBufferWriter<byte>> mSpareCopies = new();

    // One copy made at a time, into the writer kept for it: copies are asked for on the main thread, and any other is held.
    private readonly Lock mCopying = new();
    private Utf8JsonWriter? mCopyWriter;

    // One writer of the save files at a time: the thread, or a flush.
    private readonly Lock mWriting = new();

    private static Action<long, long>? goldUpdated;

    private volatile bool mQuit;

    private Thread? mThread;

    // Worked out on the main thread: the data folder is not the thread's to ask for.
    private string mDocumentPath = "";
    private string mBattlePath = "";

    static LocalSave() => RunState.WhenReset(() =>
    {
        _instance?.StopThread();
        _instance = null;
        CardUpdateEvent = null;
        goldUpdated = null;
    });

    private LocalSave() => CreateThread();

    /// <summary>Created on the main thread at start-up, before any other thread could ask.</summary>
    public static LocalSave Instance => _instance ??= new();

    /// <summary>Raised when a skill card is added.</summary>
    public static event Action? CardUpdateEvent;

    /// <summary>Nothing raises it yet.</summary>
    public static event Action<long, long>? GoldUpdateEvent
    {
        add => goldUpdated += value;
        remove => goldUpdated -= value;
    }

    public SaveData mSaveData { get; private set; } = null!;

    /// <summary>Raised on the save thread each time it has written a file, with the kind of save that it wrote.</summary>
    internal event Action<EThreadWriteType>? Written;

    /// <summary>Raised on the save thread when it has taken a copy and is to write its file, with the kind taken.</summary>
    internal event Action<EThreadWriteType>? Writing;

    /// <summary>Start-up's pass over the sections, once, right after the resource manager.</summary>
    public void InitData()
    {
        InitBoxDrop();
        InitCard();
        InitChallenge();
        InitTimeBoxTime();
        InitStage();
        InitEquips();
        InitAchieve();
        SaveExtra.Init();
    }

    /// <summary>Asks for a kind of save. What is to be written is copied now, on the thread that made the change.</summary>
    public void DoThreadSave(EThreadWriteType type) => DoThreadSave(type, mBattleIn);

    /// <param name="record">The battle record to write, which need not be the one kept here yet.</param>
    internal void DoThreadSave(EThreadWriteType type, BattleInBase? record)
    {
        if (type == EThreadWriteType.eBattle && mBattleWritesHeld > 0)
        {
            (mBattleWriteHeld, mHeldBattleRecord) = (true, record);
            return;
        }

        var snapshot = Snapshot(type, record);
        lock (mThreadDoing)
        {
            mThreadList[type] = true;
            if (mSnapshots.Remove(type, out var older))
                mSpareCopies.Push(older);
            if (snapshot != null)
                mSnapshots[type] = snapshot;
        }
    }

    // Inside a battle record's one write: how deep, whether the record has asked to be written, and which record.
    private int mBattleWritesHeld;
    private bool mBattleWriteHeld;
    private BattleInBase? mHeldBattleRecord;

    /// <summary>
    /// The battle record's changes until the end of the scope go to its file in one write, at the end: a game killed at
    /// any moment finds all of them kept, or none. For what must be kept together, as a gift and the count of gifts given.
    /// </summary>
    public BattleWrite BattleIn_OneWrite()
    {
        mBattleWritesHeld++;
        return new BattleWrite(this);
    }

    private void EndBattleWrite()
    {
        if (--mBattleWritesHeld > 0 || !mBattleWriteHeld)
            return;

        mBattleWriteHeld = false;
        DoThreadSave(EThreadWriteType.eBattle, mHeldBattleRecord);
    }

    public readonly struct BattleWrite(LocalSave save) : IDisposable
    {
        public void Dispose() => save.EndBattleWrite();
    }

    /// <summary>Writes at once whatever waits, and ends the save thread. For the quit.</summary>
    public void Flush()
    {
        mQuit = true;
        lock (mWriting)
        {
            while (TakeCopy() is { } taken)
            {
                Write(taken.Type, taken.Copy);
                GiveBack(taken.Copy);
            }
        }
    }

    /// <summary>Flushes the save, if start-up made one.</summary>
    public static void FlushAtQuit() => _instance?.Flush();

    /// <summary>The first raised flag in the order battle, equipment, local, cleared, with its copy as text.</summary>
    internal (EThreadWriteType Type, string? Text)? TakeFlag()
    {
        if (TakeCopy() is not { } taken)
            return null;

        var text = taken.Copy is { } copy ? Encoding.UTF8.GetString(copy.WrittenSpan) : null;
        GiveBack(taken.Copy);
        return (taken.Type, text);
    }

    // The first raised flag, cleared, with its copy, which is the taker's until it gives it back.
    private (EThreadWriteType Type, ArrayBufferWriter<byte>? Copy)? TakeCopy()
    {
        lock (mThreadDoing)
        {
            foreach (var type in (ReadOnlySpan<EThreadWriteType>)[EThreadWriteType.eBattle, EThreadWriteType.eEquip, EThreadWriteType.eLocal])
            {
                if (!mThreadList[type])
                    continue;

                mThreadList[type] = false;
                mSnapshots.Remove(type, out var copy);
                return (type, copy);
            }

            return null;
        }
    }

    // A copy taken and written, or one that is no longer wanted: its buffer may be written again.
    private void GiveBack(ArrayBufferWriter<byte>? copy)
    {
        if (copy == null)
            return;

        lock (mThreadDoing)
            mSpareCopies.Push(copy);
    }

    /// <summary>Waits for the save thread to end; false when it still runs after the patience.</summary>
    internal bool AwaitThreadEnd(TimeSpan patience) => mThread?.Join(patience) ?? true;

    private void CreateThread()
    {
        mDocumentPath = FileUtils.GetFullPath(DocumentFile);
        mBattlePath = FileUtils.GetFullPath(BattleInBase.GetFileName(0));
        mSaveData = FileUtils.GetXml<SaveData>(DocumentFile);
        mCardData = mSaveData.mCardData;
        mChallengeData = mSaveData.mChallengeData;
        mTimeBox = mSaveData.mTimeBoxData;
        mAchieveData = mSaveData.mAchieveData;
        mThread = new Thread(SaveLoop) { IsBackground = true, Name = "LocalSave" };
        mThread.Start();
    }

    // Ends within a wake of the app's quit, after at most one more file.
    private void SaveLoop()
    {
        while (!mQuit)
        {
            EThreadWriteType? written = null;
            lock (mWriting)
            {
                if (!mQuit && TakeCopy() is { } taken)
                {
                    try
                    {
                        if (taken.Copy != null)
                            Writing?.Invoke(taken.Type);
                        if (Write(taken.Type, taken.Copy))
                            written = taken.Type;
                    }
                    finally
                    {
                        GiveBack(taken.Copy);
                    }
                }
            }

            if (written is { } type)
                Written?.Invoke(type);

            Thread.Sleep(SaveIntervalMs);
            if (FrameApplication.Quitting)
                return;
        }
    }

    // Returns once a write in progress has ended; the thread writes nothing after.
    private void StopThread()
    {
        mQuit = true;
        lock (mWriting)
        {
        }
    }

    // The bag is made anew at every start, so only the document and the battle record reach the disk. Null for no copy.
    private ArrayBufferWriter<byte>? Snapshot(EThreadWriteType type, BattleInBase? record)
    {
        if (!(type == EThreadWriteType.eLocal ? mSaveData != null : type == EThreadWriteType.eBattle && record != null))
            return null;

        lock (mCopying)
        {
            var copy = SpareCopy();
            if (mCopyWriter == null)
                mCopyWriter = SaveJson.Writer(copy);
            else
                mCopyWriter.Reset(copy);
            var made = type == EThreadWriteType.eLocal ? SaveJson.Write(mCopyWriter, mSaveData) : SaveJson.Write(mCopyWriter, record!);
            if (made)
                return copy;

            GiveBack(copy);
            return null;
        }
    }

    private ArrayBufferWriter<byte> SpareCopy()
    {
        lock (mThreadDoing)
        {
            if (mSpareCopies.TryPop(out var spare))
            {
                spare.ResetWrittenCount();
                return spare;
            }
        }

        return new ArrayBufferWriter<byte>(CopyBytes);
    }

    // A battle record's text is some 1 to 3 KB, the document's some 2 to 10.
    private const int CopyBytes = 4096;

    // Under mWriting. Whether the file was written.
    private bool Write(EThreadWriteType type, ArrayBufferWriter<byte>? copy)
    {
        if (copy == null)
            return false;

        var path = type == EThreadWriteType.eBattle ? mBattlePath : mDocumentPath;
        try
        {
            FileUtils.WriteSaveText(path, copy.WrittenMemory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error("The save {0} was not written, and is kept as it was: {1}", path, e.Message);
            return false;
        }
    }
}
