/*
 * Checks how textures are encoded and decoded, how they track the rows still to be sent, and how
 * they release texels and bring them back from a packed form; sprites and GIF frames are checked
 * beside them. The bundle tests pack a texture with Write, read it back through an AssetReader or
 * a Bundle, and compare it with its source. Expected values rely on Pixels starting at the bottom
 * row.
 */
using Hollowgate.Engine.Content;
using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Tests.Rendering;

public sealed class TextureTests
{
    /// <summary>
    /// Red is given as the top row, so it comes second in Pixels. JPEG is lossy and has no alpha,
    /// hence the check of its height alone. The first 45 bytes still hold the PNG signature and
    /// header chunk (8 + 25 bytes), so that refusal comes from the cut and not from an unknown
    /// format.
    /// </summary>
    [Fact]
    public void A_picture_survives_a_file_the_right_way_up_and_a_cut_file_is_refused()
    {
        var texture = new Texture(1, 2, [255, 0, 0, 255, 10, 200, 30, 40], topRowFirst: true);
        byte[] file = texture.EncodePng();

        Assert.Equal([new(10, 200, 30, 40), new(255, 0, 0)], Texture.Decode(file)!.Pixels);
        Assert.Equal(2, Texture.Decode(texture.EncodeJpeg())!.Height);
        Assert.Null(Texture.Decode(file.AsSpan(0, 45)));
        Assert.Null(Texture.Decode("not a picture"u8));
    }

    [Fact]
    public void Only_the_written_rows_are_sent_again()
    {
        var atlas = new Texture(4, 16);
        atlas.Write(1, 9, 1, 2, new Color32[2]);
        atlas.Write(3, 4, 1, 1, new Color32[1]);

        // Rows 9 to 10 and row 4 merge into one range whose end is one past the last row. Taking
        // the range empties it. The write below is refused because 3 + 2 passes the width of 4.
        Assert.Equal((4, 11), atlas.TakeChangedRows());
        Assert.Equal((0, 0), atlas.TakeChangedRows());
        Assert.Throws<ArgumentException>(() => atlas.Write(3, 0, 2, 1, new Color32[2]));
    }

    [Fact]
    public void A_picture_of_red_and_green_alone_holds_two_bytes_a_texel_until_it_is_asked_for_whole()
    {
        const int Side = 512;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var field = new Texture(Side, Side) { RedGreenOnly = true };
        field.Write(3, 5, 2, 1, [new Color32(10, 20, 30, 40), new Color32(50, 60, 70, 80)]);
        var rows = new Color32[2 * Side];
        field.CopyRows(4, rows);
        var texel = field[4, 5];
        // The counter covers this thread alone, so tests running beside it add nothing. The test's
        // own buffer of 1024 texels at 4 bytes is taken off, which leaves 2 * 512 * 512 = 524,288
        // bytes and up to 4096 for small objects.
        long held = GC.GetAllocatedBytesForCurrentThread() - before - rows.Length * 4;

        Assert.InRange(held, 2 * Side * Side, 2 * Side * Side + 4096);
        Assert.True(field.HoldsTexels);
        Assert.Equal(new Color32(50, 60, 0, 255), texel);
        // The copy began at row 4, so row 5 starts one Side further on. Blue reads as 0 and alpha
        // as 255, whatever was written.
        Assert.Equal([new(10, 20, 0, 255), new(50, 60, 0, 255)], rows.AsSpan(Side + 3, 2).ToArray());
        Assert.Equal(new Color32(0, 0, 0, 255), rows[0]);

        // Taken whole to be changed, it keeps all four bytes from then on.
        field.Pixels[0] = new Color32(1, 2, 3, 4);
        Assert.Equal(new Color32(1, 2, 3, 4), field[0, 0]);
        Assert.Equal(new Color32(50, 60, 0, 255), field.Texels[5 * Side + 4]);
    }

    [Fact]
    public void A_bundled_picture_lets_its_texels_go_and_brings_them_back_until_it_is_changed()
    {
        var original = new Texture(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))]) { Repeats = true };
        var stored = new MemoryStream();
        using (var writer = new BinaryWriter(stored))
        {
            original.Write(writer);
        }

        using var reader = new AssetReader(new BundleEntry("Art/t", "Texture", "t.svg", 0), stored.ToArray());
        var texture = Texture.Read(reader);
        Assert.Equal((0, 2), texture.TakeChangedRows());

        // Read, it holds only the packed form, from which the drawing device streams the texels.
        Assert.False(texture.HoldsTexels);
        using (var streamed = texture.OpenTexels()!)
        {
            var texels = new byte[24];
            streamed.ReadExactly(texels);
            Assert.Equal(System.Runtime.InteropServices.MemoryMarshal.AsBytes(original.Texels).ToArray(), texels);
        }

        // Letting go succeeds even with nothing held. Reading Texels then unpacks them, and while
        // they are held OpenTexels has no stream to give.
        Assert.True(texture.LetTexelsGo());
        Assert.Equal(original.Texels, texture.Texels);
        Assert.Null(texture.OpenTexels());
        Assert.Equal(original[2, 1], texture[2, 1]);
        Assert.True(texture.LetTexelsGo());

        // Changed, it keeps the change; not yet sent, it keeps the texels too.
        texture.Pixels[0] = new Color32(1, 2, 3, 4);
        Assert.False(texture.LetTexelsGo());
        Assert.False(new Texture(1, 1).LetTexelsGo());
        texture.Apply();
        texture.TakeChangedRows();
        // No rows are left to send, yet release is still refused: the packed form would bring back
        // the first texel as it was before the change.
        Assert.False(texture.LetTexelsGo());
        Assert.Equal(new Color32(1, 2, 3, 4), texture[0, 0]);
    }

    [Fact]
    public void A_picture_in_a_bundle_file_reads_its_texels_from_the_file_and_holds_none_of_its_bytes()
    {
        // Noise, which deflates to as many bytes as it has: 1 MB.
        const int Side = 512;
        var noise = new Texture(Side, Side);
        new Random(7).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(noise.Pixels.AsSpan()));
        var packed = new MemoryStream();
        // The stream is asked for its length and bytes further down, so the writer must not close
        // it.
        using (var writer = new BinaryWriter(packed, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            noise.Write(writer);
        }

        string path = Path.Combine(Path.GetTempPath(), $"hollowgate-noise-{Environment.ProcessId}-{Guid.NewGuid():N}");
        using (var file = File.Create(path))
        {
            new BundleHeader(new string('0', 32), [new BundleEntry("Art/noise", "Texture", "noise.png", (int)packed.Length)]).Write(file);
            packed.WriteTo(file);
        }

        try
        {
            var bundle = Bundle.Open(path)!;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var texture = bundle.Load<Texture>("noise")!;
            long taken = GC.GetAllocatedBytesForCurrentThread() - before;

            // A load that read the entry into an array would allocate the full 1 MB, four times
            // this limit.
            Assert.InRange(taken, 0, packed.Length / 4);
            Assert.Equal((Side, Side, false, true), (texture.Width, texture.Height, texture.HoldsTexels, texture.Mipmaps));
            Assert.Equal((0, Side), texture.TakeChangedRows());
            using (var streamed = texture.OpenTexels()!)
            {
                var texels = new byte[4 * Side * Side];
                streamed.ReadExactly(texels);
                Assert.Equal(System.Runtime.InteropServices.MemoryMarshal.AsBytes(noise.Texels).ToArray(), texels);
            }

            Assert.Equal(noise[200, 13], texture[200, 13]);
            Assert.True(texture.LetTexelsGo());
            Assert.Equal(noise.Texels.ToArray(), texture.Texels.ToArray());

            // The library started afresh leaves the file open for the picture that still reads from it.
            Assert.True(texture.LetTexelsGo());
            ContentLibrary.Reset();
            // The texels were let go just before the reset, so this read has to go back to the
            // file.
            Assert.Equal(noise[7, 250], texture[7, 250]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_sprite_outlines_its_part_of_the_texture_about_its_pivot()
    {
        var sprite = new Sprite(new Texture(100, 100), new Rect(10, 20, 40, 30), new Vector2(0.25f, 0.5f), 10, density: 2);

        // At 10 * 2 = 20 texels a unit the 40 by 30 part measures 2 by 1.5. The pivot puts its
        // left edge at -0.25 * 2 = -0.5 and its bottom at -0.5 * 1.5 = -0.75. The UVs are the
        // part's edges divided by 100, such as (10 + 40) / 100 = 0.5.
        Assert.Equal([new(-0.5f, -0.75f), new(-0.5f, 0.75f), new(1.5f, 0.75f), new(1.5f, -0.75f)], sprite.Vertices);
        Assert.Equal([new(0.1f, 0.2f), new(0.1f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.2f)], sprite.VertexUvs);
        Assert.Equal([0, 1, 2, 2, 3, 0], sprite.Triangles);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0, 0), new Vector3(2, 1.5f, 0)), sprite.Bounds);
    }

    [Fact]
    public void A_gif_gives_each_frame_drawn_over_the_one_it_builds_on()
    {
        byte[] twoFrames = Convert.FromHexString(
            "47494638396102000100800000" + "FF00000000FF"
            + "21F904040A000000" + "2C0000000002000100" + "00" + "02" + "02440A" + "00"
            + "21F904040A000000" + "2C0000000001000100" + "00" + "02" + "024C01" + "00" + "3B");
        Color32 red = new(255, 0, 0), blue = new(0, 0, 255);

        // The second frame differs in its left pixel and keeps the right one from the frame
        // before. Decode gives the first frame, a PNG counts as a single frame, and a cut file
        // yields none instead of throwing.
        Assert.Equal([[red, blue], [blue, blue]], Texture.DecodeFrames(twoFrames).Select(frame => frame.Pixels));
        Assert.Equal([red, blue], Texture.Decode(twoFrames)!.Pixels);
        Assert.Single(Texture.DecodeFrames(new Texture(3, 2).EncodePng()));
        Assert.Empty(Texture.DecodeFrames(twoFrames.AsSpan(0, 20)));
    }
}
