namespace Scrivolo.Desktop.Diagnostics;

/// <summary>One frame's timing: when it began and how long each step took, in milliseconds.</summary>
internal readonly record struct FrameRecord(long Frame, double AtSeconds, float Update, float Draw, float Present, float Wait, FrameMarks Marks);
