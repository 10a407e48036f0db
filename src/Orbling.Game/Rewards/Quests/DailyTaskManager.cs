namespace Orbling.Game;

public sealed class DailyTaskManager : Singleton<DailyTaskManager>
{
    public bool IsOpenTask() => false;
    public void CreatNewDailyTask() { }
    public void SetLock() { }
}
