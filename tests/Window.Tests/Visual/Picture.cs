/*
 * Decodes and encodes the narrow kind of PNG the visual check uses, with only ZLibStream to do the
 * compression. Load walks the file's chunks, joins and inflates the image data, then restores the
 * rows from top to bottom through Unfilter. Save goes the other way with a single row filter, and
 * Chunk frames each part with its length and checksum. Shrunk leaves this picture as it is and
 * returns a new one. Pixels lie row by row, three bytes each without padding, and the index
 * arithmetic here rests on that layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>
/// A picture as 8-bit RGB pixels, read from and written to PNG (8-bit RGB or RGBA, not interlaced: what the window
/// writes), and shrunk by averaging blocks of pixels, so that stored references stay small.
/// </summary>
sealed class Picture(int width, int height, byte[] rgb)
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgb { get; } = rgb;

    /// <summary>
    /// Callers keep x below Width and y below Height. In a picture 90 wide, (2, 1) starts at byte
    /// (90 + 2) * 3 = 276.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 3;
            return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
        }
    }

    /// <summary>Reads a PNG file.</summary>
    /// <exception cref="InvalidDataException">The file is no PNG of the kind described above.</exception>
    public static Picture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        var data = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence the
        // step of 12 + length. The 13-byte header chunk at 8 puts the next one at 33. The checksum
        // is stepped over, not compared.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                // Bit depth, colour type (2 is RGB, 6 is RGBA) and interlace method, at their
                // fixed places in the header.
                channels = (body[8], body[9], body[12]) switch
                {
                    (8, 2, 0) => 3,
                    (8, 6, 0) => 4,
                    _ => throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA PNG without interlacing is read."),
                };
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Still 0 only when no header chunk was met, since an unsupported one has thrown already.
        if (channels == 0) throw new InvalidDataException($"{path} has no PNG header.");
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        // Every row carries one filter byte before its pixels. ReadExactly throws when the data
        // inflates to less than this.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        var rgb = new byte[width * height * 3];
        // The row above the first counts as zeros. After each row the two buffers swap, so the
        // restored row becomes the next one's reference without a copy.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            Unfilter(filter, row, previous, channels);
            // Takes three bytes of each pixel, so an alpha byte is dropped.
            for (int x = 0; x < width; x++) row.AsSpan(x * channels, 3).CopyTo(rgb.AsSpan((y * width + x) * 3));
            (previous, row) = (row, previous);
        }
        return new Picture(width, height, rgb);
    }

    /// <summary>
    /// Restores a row in place, left to right, so the left neighbour read here is already restored;
    /// above must be a restored row too. Sums wrap at 256: a stored 96 after a left value of 200
    /// gives 40.
    /// </summary>
    static void Unfilter(byte filter, byte[] row, byte[] above, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = above[i], corner = i >= bpp ? above[i - bpp] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, corner),
                _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 10 the
    /// estimate is 20, so b wins. Another tie order would decode wrong pixels.
    /// </summary>
    static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>Writes an 8-bit RGB PNG (each row filtered by its left neighbour, which packs flat colour well).</summary>
    public void Save(string path)
    {
        var raw = new MemoryStream();
        // Disposing the stream writes out the last compressed bytes, so this block must end before
        // raw is read.
        using (var deflate = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var stride = Width * 3;
            var line = new byte[stride + 1];
            for (int y = 0; y < Height; y++)
            {
                line[0] = 1;
                // The difference wraps as Unfilter's sum does: 40 after 200 is stored as 96.
                for (int i = 0; i < stride; i++) line[i + 1] = (byte)(Rgb[y * stride + i] - (i >= 3 ? Rgb[y * stride + i - 3] : 0));
                deflate.Write(line);
            }
        }
        // The bytes left at zero mean deflate, the standard filters and no interlacing, which Load
        // accepts.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, 2);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// The checksum covers type and body but not the length, so those two are joined first.
    /// </summary>
    static void Chunk(Stream file, string type, byte[] body)
    {
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        file.Write(number);
    }

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    })];

    /// <summary>
    /// PNG's CRC-32: it starts from all ones, takes a byte at a time through the table and is
    /// inverted at the end.
    /// </summary>
    static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>The picture shrunk by a whole factor so that its longer side is at most <paramref name="longest"/> pixels, each pixel the mean of its block.</summary>
    public Picture Shrunk(int longest)
    {
        // Rounding up keeps the longer side within the limit. For 1080 × 1920 and 180 the factor
        // is 11, giving 98 × 174; the 2 columns and 6 rows that fill no block are left out.
        var factor = (int)Math.Ceiling(Math.Max(Width, Height) / (double)longest);
        var (w, h) = (Width / factor, Height / factor);
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 3; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < factor; dy++)
                        for (int dx = 0; dx < factor; dx++) sum += Rgb[((y * factor + dy) * Width + x * factor + dx) * 3 + c];
                    // Adding half the block's count rounds to the nearest: with factor 2, a sum of
                    // 801 gives 200 and 802 gives 201.
                    rgb[(y * w + x) * 3 + c] = (byte)((sum + factor * factor / 2) / (factor * factor));
                }
        return new Picture(w, h, rgb);
    }
}
