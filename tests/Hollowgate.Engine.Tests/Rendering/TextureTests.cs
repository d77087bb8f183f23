using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Tests.Rendering;

public sealed class TextureTests
{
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

        Assert.Equal((4, 11), atlas.TakeChangedRows());
        Assert.Equal((0, 0), atlas.TakeChangedRows());
        Assert.Throws<ArgumentException>(() => atlas.Write(3, 0, 2, 1, new Color32[2]));
    }
}
