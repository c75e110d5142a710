namespace LevelDesign;

/// <summary>
/// One position of a sub-level, packed so that it is its own canonical hash key: which cells hold a stickman,
/// and in <see cref="Rest"/> the front car's index (8 bits), its taken seats (4), the tray's stickmen per colour
/// (7 × 4) and each generator's next queue index (8 each, up to <see cref="MaxGenerators"/>).
/// Tray stickmen of one colour are interchangeable: cars call them by colour and only the number of free places matters.
/// </summary>
public readonly record struct State(UInt128 Board, UInt128 Rest)
{
    public const int MaxCells = 128;
    public const int MaxCars = 255;
    public const int MaxTray = 15;
    public const int MaxGenerators = 11;
    public const int MaxQueue = 255;
    const int SeatShift = 8, TrayShift = 12, GeneratorShift = 40;

    public bool Holds(int cell) => ((Board >> cell) & UInt128.One) != UInt128.Zero;
    public int CarIndex => (int)(Rest & 0xFF);
    public int SeatsTaken => Field(SeatShift, 0xF);
    public int InTray(StickmanColor color) => Field(TrayShift + 4 * (int)color, 0xF);
    public int TrayTotal
    {
        get
        {
            int sum = 0;
            for (int c = 0; c < 7; c++) sum += InTray((StickmanColor)c);
            return sum;
        }
    }
    public int NextEntry(int generator) => Field(GeneratorShift + 8 * generator, 0xFF);

    public State WithCell(int cell, bool holds) =>
        this with { Board = holds ? Board | (UInt128.One << cell) : Board & ~(UInt128.One << cell) };
    public State WithCar(int index, int seatsTaken) => With(0, 0xFF, index).With(SeatShift, 0xF, seatsTaken);
    public State WithTray(StickmanColor color, int count) => With(TrayShift + 4 * (int)color, 0xF, count);
    public State WithNextEntry(int generator, int index) => With(GeneratorShift + 8 * generator, 0xFF, index);

    int Field(int shift, int mask) => (int)((Rest >> shift) & (UInt128)(uint)mask);
    State With(int shift, int mask, int value) =>
        this with { Rest = (Rest & ~((UInt128)(uint)mask << shift)) | ((UInt128)(uint)value << shift) };
}
