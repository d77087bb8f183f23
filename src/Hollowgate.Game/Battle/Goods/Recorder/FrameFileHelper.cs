/*
 * Saves and loads a room's recording as two files: binary frames laid end to end with no count or
 * separator, and random draws as text, one per line. Writing builds its path from the current room
 * id, while reading takes the path that the caller passes. The frame methods share mFrameList:
 * WriteFrames points it at the caller's list and GenFileByFrameList serializes whatever it holds.
 * Read errors of the file system are logged and end in an empty list, but write errors reach the
 * caller.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The recorder's files: the frames of a room and its random draws, in "framedata" under the data folder.</summary>
public sealed class FrameFileHelper
{
    public const string FRAME_FILE_FOLDER = "framedata";
    /// <summary>
    /// The room id fills the slot, so room 3 gives framedata3.bytes and a later recording of that
    /// room replaces it.
    /// </summary>
    public const string FRAME_FILE_PATH = "framedata{0}.bytes";
    public const string RANDOM_FILE_PATH = "framerandoms{0}.txt";

    private List<VqeFrame> mFrameList = [];

    public string GetFolderPath() => Path.Combine(App.DataFolder, FRAME_FILE_FOLDER);

    public string GetFileName() => Utils.FormatString(FRAME_FILE_PATH, CommonFunction.GetCurRoomID());

    public string GetFinalPath() => Path.Combine(GetFolderPath(), GetFileName());

    public string GetRandomFileName() => Utils.FormatString(RANDOM_FILE_PATH, CommonFunction.GetCurRoomID());

    public string GetFinalRandomPath() => Path.Combine(GetFolderPath(), GetRandomFileName());

    public void WriteFrames(List<VqeFrame> frames)
    {
        // The caller's list itself is kept, not a copy.
        mFrameList = frames;
        GenFileByFrameList(GetFileName());
    }

    /// <summary>False, writing nothing, when there are no frames.</summary>
    public bool GenFileByFrameList(string name)
    {
        // Returning before File.Create leaves a file from an earlier recording untouched.
        if (mFrameList.Count == 0)
            return false;

        Directory.CreateDirectory(GetFolderPath());
        using var stream = File.Create(Path.Combine(GetFolderPath(), name));
        foreach (var frame in mFrameList)
            stream.Write(frame.Serialize());

        stream.Flush();
        return true;
    }

    public bool WriteRandoms(List<float> randoms)
    {
        if (randoms.Count == 0)
            return false;

        Directory.CreateDirectory(GetFolderPath());
        using var writer = new StreamWriter(GetFinalRandomPath(), append: false);
        // The invariant culture keeps the decimal separator a point on every machine, which
        // ReadRandoms relies on when it parses.
        foreach (var draw in randoms)
            writer.WriteLine(draw.ToString("G7", CultureInfo.InvariantCulture));

        writer.Flush();
        return true;
    }

    /// <summary>The frames of a file, in order; none, logged, when it is missing, unreadable or cut short.</summary>
    public List<VqeFrame> ReadFrames(string path)
    {
        // A new list, not Clear, so that a list handed over by WriteFrames or returned by an
        // earlier read keeps its frames.
        mFrameList = [];
        if (!File.Exists(path))
        {
            Diagnostic.Error("未读到帧数据, inputFileName = " + path);
            return mFrameList;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error(e.Message + " / inputFileName = " + path);
            return mFrameList;
        }

        try
        {
            for (var offset = 0; offset < bytes.Length;)
            {
                var frame = new VqeFrame();
                // Each frame reports its own length, at least 8, so the loop must advance. A frame
                // of one input and then an empty one move the offset from 0 to 32 to 40.
                offset += frame.Deserialize(bytes.AsSpan(offset));
                mFrameList.Add(frame);
            }
        }
        catch (InvalidDataException e)
        {
            // Frames decoded before the damaged one stay in the list and are returned.
            Diagnostic.Error(e.Message + " / inputFileName = " + path);
        }

        return mFrameList;
    }

    public List<float> ReadRandoms(string path)
    {
        var list = new List<float>();
        if (!File.Exists(path))
        {
            Diagnostic.Error("未读到随机数数据, inputFileName = " + path);
            return list;
        }

        try
        {
            foreach (var line in File.ReadAllLines(path))
            {
                // A line that does not parse is skipped without a log, and the draws after it move
                // up one place.
                if (line.Length > 0 && float.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out var draw))
                    list.Add(draw);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Error(e.Message + " / inputFileName = " + path);
        }

        return list;
    }

    public static void CloseStream(Stream? stream) => stream?.Dispose();
}
