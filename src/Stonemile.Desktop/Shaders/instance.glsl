// What every vertex shader starts with: one vertex of one copy of a mesh.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish; // tint, shine, glow
layout(location = 4) in mat4 world;
layout(location = 8) in vec4 tint;

uniform mat4 viewProjection;
uniform vec3 eye;

const vec3 fogColor = vec3(.70, .92, .99);

float fogAt(vec3 at) { return .85 * smoothstep(95., 420., distance(at, eye)); }
