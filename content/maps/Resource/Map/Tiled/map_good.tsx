<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_good" tilewidth="64" tileheight="64" tilecount="21" columns="0">
 <terraintypes>
  <terrain name="1001" tile="1"/>
  <terrain name="1006" tile="2"/>
  <terrain name="9001" tile="3"/>
  <terrain name="1002" tile="4"/>
  <terrain name="1003" tile="5"/>
  <terrain name="1004" tile="6"/>
  <terrain name="1005" tile="7"/>
  <terrain name="1101" tile="8"/>
  <terrain name="1151" tile="9"/>
  <terrain name="2001" tile="10"/>
  <terrain name="2002" tile="11"/>
  <terrain name="2003" tile="12"/>
  <terrain name="2004" tile="13"/>
  <terrain name="2005" tile="14"/>
  <terrain name="2006" tile="15"/>
  <terrain name="2007" tile="16"/>
  <terrain name="2008" tile="17"/>
  <terrain name="1007" tile="18"/>
  <terrain name="1008" tile="19"/>
  <terrain name="1009" tile="20"/>
  <terrain name="9009" tile="21"/>
  <terrain name="9020" tile="22"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/stone.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/water.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/event.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/rune.svg"/></tile>
 <tile id="4"><image width="64" height="64" source="tiles/fire.svg"/></tile>
 <tile id="5"><image width="64" height="64" source="tiles/spikes.svg"/></tile>
 <tile id="6"><image width="64" height="64" source="tiles/blade.svg"/></tile>
 <tile id="7"><image width="64" height="64" source="tiles/button.svg"/></tile>
 <tile id="8"><image width="64" height="64" source="tiles/portal.svg"/></tile>
 <tile id="9"><image width="64" height="64" source="tiles/trap.svg"/></tile>
 <tile id="10"><image width="64" height="64" source="tiles/trap-end.svg"/></tile>
 <tile id="11"><image width="64" height="64" source="tiles/trap.svg"/></tile>
 <tile id="12"><image width="64" height="64" source="tiles/trap-end.svg"/></tile>
 <tile id="13"><image width="64" height="64" source="tiles/trap.svg"/></tile>
 <tile id="14"><image width="64" height="64" source="tiles/trap-end.svg"/></tile>
 <tile id="15"><image width="64" height="64" source="tiles/trap.svg"/></tile>
 <tile id="16"><image width="64" height="64" source="tiles/trap-end.svg"/></tile>
 <tile id="17"><image width="64" height="64" source="tiles/grass.svg"/></tile>
 <tile id="18"><image width="64" height="64" source="tiles/fence.svg"/></tile>
 <tile id="19"><image width="64" height="64" source="tiles/wood.svg"/></tile>
 <tile id="20"><image width="64" height="64" source="tiles/turntable.svg"/></tile>
 <tile id="21"><image width="64" height="64" source="tiles/chest.svg"/></tile>
</tileset>
